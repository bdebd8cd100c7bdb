using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Ads;

/// <summary>The advert controller most recently created; every screen reaches it through this.</summary>
public sealed partial class AdsManager : Component
{
    public static AdsManager? instance;

    internal static void ResetStatics() => instance = null;
}
