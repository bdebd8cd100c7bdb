namespace Ferrovane.Game.Ads;

/// <summary>The five event handlers a slot's adverts are given, made once so wiring a fresh advert allocates no delegate.</summary>
internal sealed record AdEventHandlers(Action Loaded, Action<string> FailedToLoad, Action Opened, Action Closed, Action LeftApplication);
