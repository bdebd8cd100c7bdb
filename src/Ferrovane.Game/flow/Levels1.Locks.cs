/*
 * Holds the scene's lock overlay objects for missions 2 to 40 and lets other code reach them by
 * mission number. The scene builder fills them through SetLockOverlay, and LockOverlay hands them
 * back, so filling must come first. The two switches are separate lists that must pair the same
 * number with the same field. Both throw for a number outside 2 to 40. These are instance fields,
 * so a new Levels1 component starts with none of them filled.
 */
using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Flow;

/// <summary>The lock overlays on the buttons of missions 2 to 40, one scene reference each.</summary>
public sealed partial class Levels1
{
    /// <summary>
    /// Mission 1 has no overlay, so the numbering starts at 2. The null! only quiets the compiler:
    /// a field stays null until it is filled, and LockOverlay returns that null without complaint.
    /// The trailing L keeps these names apart from the static slot flags, such as Level02, in the
    /// same class.
    /// </summary>
    public GameObject Level02L = null!;
    public GameObject Level03L = null!;
    public GameObject Level04L = null!;
    public GameObject Level05L = null!;
    public GameObject Level06L = null!;
    public GameObject Level07L = null!;
    public GameObject Level08L = null!;
    public GameObject Level09L = null!;
    public GameObject Level10L = null!;
    public GameObject Level11L = null!;
    public GameObject Level12L = null!;
    public GameObject Level13L = null!;
    public GameObject Level14L = null!;
    public GameObject Level15L = null!;
    public GameObject Level16L = null!;
    public GameObject Level17L = null!;
    public GameObject Level18L = null!;
    public GameObject Level19L = null!;
    public GameObject Level20L = null!;
    public GameObject Level21L = null!;
    public GameObject Level22L = null!;
    public GameObject Level23L = null!;
    public GameObject Level24L = null!;
    public GameObject Level25L = null!;
    public GameObject Level26L = null!;
    public GameObject Level27L = null!;
    public GameObject Level28L = null!;
    public GameObject Level29L = null!;
    public GameObject Level30L = null!;
    public GameObject Level31L = null!;
    public GameObject Level32L = null!;
    public GameObject Level33L = null!;
    public GameObject Level34L = null!;
    public GameObject Level35L = null!;
    public GameObject Level36L = null!;
    public GameObject Level37L = null!;
    public GameObject Level38L = null!;
    public GameObject Level39L = null!;
    /// <summary>
    /// A further mission with a lock needs a field here, an arm in both switches and a new upper
    /// number in both exception messages, besides its own button handler and slot flag.
    /// </summary>
    public GameObject Level40L = null!;

    /// <summary>The lock overlay of mission n (2..40).</summary>
    public GameObject LockOverlay(int n) => n switch
    {
        2 => Level02L,
        3 => Level03L,
        4 => Level04L,
        5 => Level05L,
        6 => Level06L,
        7 => Level07L,
        8 => Level08L,
        9 => Level09L,
        10 => Level10L,
        11 => Level11L,
        12 => Level12L,
        13 => Level13L,
        14 => Level14L,
        15 => Level15L,
        16 => Level16L,
        17 => Level17L,
        18 => Level18L,
        19 => Level19L,
        20 => Level20L,
        21 => Level21L,
        22 => Level22L,
        23 => Level23L,
        24 => Level24L,
        25 => Level25L,
        26 => Level26L,
        27 => Level27L,
        28 => Level28L,
        29 => Level29L,
        30 => Level30L,
        31 => Level31L,
        32 => Level32L,
        33 => Level33L,
        34 => Level34L,
        35 => Level35L,
        36 => Level36L,
        37 => Level37L,
        38 => Level38L,
        39 => Level39L,
        40 => Level40L,
        _ => throw new ArgumentOutOfRangeException(nameof(n), n, "missions 2 to 40 have lock overlays"),
    };

    /// <summary>Fills the lock overlay reference of mission n (2..40); used by the scene builder.</summary>
    public void SetLockOverlay(int n, GameObject overlay)
    {
        // Stores the reference as given, without a null test, and a second call for the same
        // mission replaces the first.
        switch (n)
        {
            // For example, SetLockOverlay(2, x) stores x in Level02L, and LockOverlay(2) then
            // returns x.
            case 2: Level02L = overlay; break;
            case 3: Level03L = overlay; break;
            case 4: Level04L = overlay; break;
            case 5: Level05L = overlay; break;
            case 6: Level06L = overlay; break;
            case 7: Level07L = overlay; break;
            case 8: Level08L = overlay; break;
            case 9: Level09L = overlay; break;
            case 10: Level10L = overlay; break;
            case 11: Level11L = overlay; break;
            case 12: Level12L = overlay; break;
            case 13: Level13L = overlay; break;
            case 14: Level14L = overlay; break;
            case 15: Level15L = overlay; break;
            case 16: Level16L = overlay; break;
            case 17: Level17L = overlay; break;
            case 18: Level18L = overlay; break;
            case 19: Level19L = overlay; break;
            case 20: Level20L = overlay; break;
            // Number and field must agree with the matching arm of LockOverlay. The compiler
            // cannot notice a mix-up, since the fields share one type; the effect would be a lock
            // shown or hidden on another mission's button.
            case 21: Level21L = overlay; break;
            case 22: Level22L = overlay; break;
            case 23: Level23L = overlay; break;
            case 24: Level24L = overlay; break;
            case 25: Level25L = overlay; break;
            case 26: Level26L = overlay; break;
            case 27: Level27L = overlay; break;
            case 28: Level28L = overlay; break;
            case 29: Level29L = overlay; break;
            case 30: Level30L = overlay; break;
            case 31: Level31L = overlay; break;
            case 32: Level32L = overlay; break;
            case 33: Level33L = overlay; break;
            case 34: Level34L = overlay; break;
            case 35: Level35L = overlay; break;
            case 36: Level36L = overlay; break;
            case 37: Level37L = overlay; break;
            case 38: Level38L = overlay; break;
            case 39: Level39L = overlay; break;
            case 40: Level40L = overlay; break;
            // Reached for 1 as well as for 0 or 41, so a loop over all missions has to start at 2.
            // SetSlot differs: it ignores a number it does not know.
            default: throw new ArgumentOutOfRangeException(nameof(n), n, "missions 2 to 40 have lock overlays");
        }
    }
}
