using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Ads;

/// <summary>Whether the push service must wait for the player's privacy consent.</summary>
public sealed partial class GameControllerPush : Component
{
    public static bool requiresUserPrivacyConsent;

    internal static void ResetStatics() => requiresUserPrivacyConsent = false;
}
