/*
 * Answers readiness from the playback and holds each shown video's callback until Raise delivers
 * the recorded result, so the game's advert code runs without a real network.
 */
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Replay;

/// <summary>A replay's second network: it shows nothing; readiness and each shown video's result come from the recording.</summary>
internal sealed class PlaybackNetwork(AdPlayback playback) : IVideoAdNetwork
{
    private readonly Queue<Action<ShowResult>> waiting = new();

    public bool IsInitialized => true;

    public void Initialize(string gameId, bool testMode)
    {
    }

    public bool IsReady() => playback.Answer(AdQuestion.NetworkReady);

    public bool IsReady(string placementId) => playback.Answer(AdQuestion.PlacementReady);

    public void Show() => playback.InsideStep();

    public void Show(string placementId, Action<ShowResult> resultCallback)
    {
        // Queued before the playback is told, so a result raised during that call would find its
        // callback.
        waiting.Enqueue(resultCallback);
        playback.InsideStep();
    }

    public void Raise(AdCallback c)
    {
        // Callbacks are answered in the order shown; a result with none waiting is dropped.
        if (waiting.TryDequeue(out var callback))
        {
            callback((ShowResult)(int)c.Amount);
        }
    }
}
