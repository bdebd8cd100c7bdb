/*
 * Gates a placement: only Ready may play, and a readiness query reloads only Empty.
 */
namespace Ferrovane.Services.Ads;

internal enum KorvoPlacementState
{
    Empty,
    Loading,
    Ready,
    Playing,
}
