namespace Ferrovane.Game.Ads;

/// <summary>
/// One advert slot, holding at most one advert. A load into the slot destroys the advert it held first,
/// so a slot never holds two; a fault while loading is logged, never thrown.
/// </summary>
public sealed class AdSlot<T>(AdUnitSettings settings, AdOperations operations, Action<T> destroy)
    where T : class
{
    public T? Current { get; private set; }

    /// <summary>Creates, wires and loads a fresh advert for the unit setting; an empty setting leaves the slot alone.</summary>
    public void Load(string operation, string unitSetting, Func<string, T> create, Action<T> attach, Action<T> load)
    {
        try
        {
            operations.BeforeEach();
            var unitId = settings.Get(unitSetting);
            if (unitId.Length == 0)
            {
                return;
            }
            var old = Current;
            Current = null;
            if (old != null)
            {
                destroy(old);
            }
            var ad = create(unitId);
            Current = ad;
            attach(ad);
            load(ad);
        }
        catch (Exception e)
        {
            operations.Fail(operation, e);
        }
    }
}
