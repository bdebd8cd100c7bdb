namespace Ferrovane.Game.Replay;

/// <summary>How many times each advert question has been asked in the current frame.</summary>
internal sealed class AskCounter
{
    private readonly int[] frame = [-1, -1, -1];
    private readonly int[] count = new int[3];

    /// <summary>The number of this ask within the frame (0 for the first).</summary>
    public int Next(AdQuestion q, int now)
    {
        var i = (int)q;
        if (frame[i] != now)
        {
            frame[i] = now;
            count[i] = 0;
        }
        return count[i]++;
    }

    public void Clear()
    {
        Array.Fill(frame, -1);
        Array.Clear(count);
    }
}
