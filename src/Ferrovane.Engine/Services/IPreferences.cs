namespace Ferrovane.Engine.Services;

/// <summary>The preference store: signed 32-bit integers under case-sensitive keys; an absent key reads 0.</summary>
public interface IPreferences
{
    int GetInt(string key);

    /// <summary>Stores the value; it survives a restart once this returns.</summary>
    void SetInt(string key, int value);

    /// <summary>Read, add and write as one step, safe against writers on other threads.</summary>
    int AddInt(string key, int delta);

    /// <summary>
    /// Runs the writes as one unit: every SetInt and AddInt made inside reaches the disk together or not at
    /// all, so a kill part-way through cannot leave half of one outcome saved. A batch inside a batch joins it.
    /// </summary>
    void Batch(Action writes);
}
