/*
 * Supplies the texts and picture names that simulated adverts show, drawn from two fixed tables.
 * NextCaption and NextNative both get their index from Take, and they share its one counter, so
 * handing out a native advert also moves the captions on.
 */
using Ferrovane.Engine.UI;

namespace Ferrovane.Services.Ads;

/// <summary>The game's own adverts that the simulated networks fill with, taken in turn.</summary>
internal sealed class HouseAds
{
    private static readonly string[] Captions =
    [
        "Ferrovane: five trains wait in the showroom",
        "Forty missions, four lines: can you finish them all?",
        "Keep to the limit, earn the speed bonus",
        "Watch a video, earn 100 cash",
    ];

    private static readonly (string Headline, string Body, string Action, string Image)[] Natives =
    [
        ("Ferrovane Express", "Drive the fastest train of the showroom through the snow line.", "Play now", "house/native-express"),
        ("Night Freight", "Forty missions of heavy hauling, junctions and tight timetables.", "Install", "house/native-freight"),
        ("Mountain Pass", "Tunnels, viaducts and a passenger stop on the steepest grade.", "Learn more", "house/native-pass"),
    ];

    private int next;

    public string NextCaption() => Captions[Take(Captions.Length)];

    public HouseNativeAd NextNative()
    {
        var (headline, body, action, image) = Natives[Take(Natives.Length)];
        return new HouseNativeAd(headline, body, action, [image], "house/icon", "house/adchoices");
    }

    private int Take(int count)
    {
        // Adverts can fill on a dispatcher thread while a show asks for a caption on the caller's,
        // so reading and raising the counter must be one step.
        lock (Captions)
        {
            // With next at 5, a caption gets index 5 % 4 = 1; a native advert asked for after it
            // gets 6 % 3 = 0.
            return next++ % count;
        }
    }
}
