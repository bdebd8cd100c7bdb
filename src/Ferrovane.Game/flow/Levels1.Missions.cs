/*
 * Gives each of the forty mission buttons a method without parameters that passes its fixed
 * mission number to StartMission. As the scene binds them by name, renaming a method breaks its
 * button without a compile error. The number in the name and the number passed must stay equal.
 */
namespace Ferrovane.Game.Flow;

/// <summary>The forty mission buttons' handlers, bound by name in the scene.</summary>
public sealed partial class Levels1
{
    /// <summary>
    /// Names here carry no leading zero, unlike the slot flags: level1 goes with Level01. From 10
    /// on, a handler and its flag differ only in the case of the first letter, as in level10 and
    /// Level10, so take care when searching or renaming.
    /// </summary>
    public void level1() => StartMission(1);

    public void level2() => StartMission(2);

    public void level3() => StartMission(3);

    public void level4() => StartMission(4);

    public void level5() => StartMission(5);

    public void level6() => StartMission(6);

    public void level7() => StartMission(7);

    public void level8() => StartMission(8);

    public void level9() => StartMission(9);

    public void level10() => StartMission(10);

    public void level11() => StartMission(11);

    public void level12() => StartMission(12);

    public void level13() => StartMission(13);

    public void level14() => StartMission(14);

    public void level15() => StartMission(15);

    public void level16() => StartMission(16);

    public void level17() => StartMission(17);

    public void level18() => StartMission(18);

    public void level19() => StartMission(19);

    public void level20() => StartMission(20);

    public void level21() => StartMission(21);

    public void level22() => StartMission(22);

    public void level23() => StartMission(23);

    public void level24() => StartMission(24);

    public void level25() => StartMission(25);

    public void level26() => StartMission(26);

    public void level27() => StartMission(27);

    public void level28() => StartMission(28);

    public void level29() => StartMission(29);

    public void level30() => StartMission(30);

    public void level31() => StartMission(31);

    public void level32() => StartMission(32);

    public void level33() => StartMission(33);

    public void level34() => StartMission(34);

    public void level35() => StartMission(35);

    public void level36() => StartMission(36);

    public void level37() => StartMission(37);

    public void level38() => StartMission(38);

    public void level39() => StartMission(39);

    /// <summary>
    /// The highest mission; the slot flags and lock overlays end at 40 too, so a further handler
    /// needs them extended as well.
    /// </summary>
    public void level40() => StartMission(40);
}
