/*
 * Pins the analytics names as literals and checks the game against them. The mission table and the
 * two name lists feed All, whose count, grouping and form are tested first; then the game's
 * MissionTable is compared row by row, and finally the reward handlers are driven through a
 * fixture to see which names they log. The literals are written out rather than computed, so
 * irregular names stay visible and a change in the game's names fails a test.
 */
using System.Text.RegularExpressions;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Tests.Ads;

/// <summary>The analytics catalogue: every name exactly as the reports expect it, typos and gaps included.</summary>
public partial class AnalyticsCatalogueTests
{
    /// <summary>
    /// Scenes cycle through 4 to 7 with the mission number. Slots cycle through 1 to 5 for missions
    /// 1 to 20 and through 6 to 10 for the rest, so no scene and slot pair repeats: mission 1 is
    /// (4, 1), mission 5 is (4, 5) and mission 21 is (4, 6). Completion numbers are the mission
    /// plus 20, but the letter changes from E to D at mission 21, as in E_040 and D_041. Mission
    /// 11's failure name ends in Level110Failed, unlike its neighbours.
    /// </summary>
    private static readonly (int Mission, int Scene, int Slot, string Selection, string Completion, string Failure)[] Missions =
    [
        (1, 4, 1, "C_001_Level1", "E_021_Level1Completed", "D_001_Level1Failed"),
        (2, 5, 2, "C_002_Level2", "E_022_Level2Completed", "D_002_Level2Failed"),
        (3, 6, 3, "C_003_Level3", "E_023_Level3Completed", "D_003_Level3Failed"),
        (4, 7, 4, "C_004_Level4", "E_024_Level4Completed", "D_004_Level4Failed"),
        (5, 4, 5, "C_005_Level5", "E_025_Level5Completed", "D_005_Level5Failed"),
        (6, 5, 1, "C_006_Level6", "E_026_Level6Completed", "D_006_Level6Failed"),
        (7, 6, 2, "C_007_Level7", "E_027_Level7Completed", "D_007_Level7Failed"),
        (8, 7, 3, "C_008_Level8", "E_028_Level8Completed", "D_008_Level8Failed"),
        (9, 4, 4, "C_009_Level9", "E_029_Level9Completed", "D_009_Level9Failed"),
        (10, 5, 5, "C_010_Level10", "E_030_Level10Completed", "D_010_Level10Failed"),
        (11, 6, 1, "C_011_Level11", "E_031_Level11Completed", "D_011_Level110Failed"),
        (12, 7, 2, "C_012_Level12", "E_032_Level12Completed", "D_012_Level12Failed"),
        (13, 4, 3, "C_013_Level13", "E_033_Level13Completed", "D_013_Level13Failed"),
        (14, 5, 4, "C_014_Level14", "E_034_Level14Completed", "D_014_Level14Failed"),
        (15, 6, 5, "C_015_Level15", "E_035_Level15Completed", "D_015_Level15Failed"),
        (16, 7, 1, "C_016_Level16", "E_036_Level16Completed", "D_016_Level16Failed"),
        (17, 4, 2, "C_017_Level17", "E_037_Level17Completed", "D_017_Level17Failed"),
        (18, 5, 3, "C_018_Level18", "E_038_Level18Completed", "D_018_Level18Failed"),
        (19, 6, 4, "C_019_Level19", "E_039_Level19Completed", "D_019_Level19Failed"),
        (20, 7, 5, "C_020_Level20", "E_040_Level20Completed", "D_020_Level20Failed"),
        (21, 4, 6, "C_021_Level21", "D_041_Level21Completed", "D_021_Level21Failed"),
        (22, 5, 7, "C_022_Level22", "D_042_Level22Completed", "D_022_Level22Failed"),
        (23, 6, 8, "C_023_Level23", "D_043_Level23Completed", "D_023_Level23Failed"),
        (24, 7, 9, "C_024_Level24", "D_044_Level24Completed", "D_024_Level24Failed"),
        (25, 4, 10, "C_025_Level25", "D_045_Level25Completed", "D_025_Level25Failed"),
        (26, 5, 6, "C_026_Level26", "D_046_Level26Completed", "D_026_Level26Failed"),
        (27, 6, 7, "C_027_Level27", "D_047_Level27Completed", "D_027_Level27Failed"),
        (28, 7, 8, "C_028_Level28", "D_048_Level28Completed", "D_028_Level28Failed"),
        (29, 4, 9, "C_029_Level29", "D_049_Level29Completed", "D_029_Level29Failed"),
        (30, 5, 10, "C_030_Level30", "D_050_Level30Completed", "D_030_Level30Failed"),
        (31, 6, 6, "C_031_Level31", "D_051_Level31Completed", "D_031_Level31Failed"),
        (32, 7, 7, "C_032_Level32", "D_052_Level32Completed", "D_032_Level32Failed"),
        (33, 4, 8, "C_033_Level33", "D_053_Level33Completed", "D_033_Level33Failed"),
        (34, 5, 9, "C_034_Level34", "D_054_Level34Completed", "D_034_Level34Failed"),
        (35, 6, 10, "C_035_Level35", "D_055_Level35Completed", "D_035_Level35Failed"),
        (36, 7, 6, "C_036_Level36", "D_056_Level36Completed", "D_036_Level36Failed"),
        (37, 4, 7, "C_037_Level37", "D_057_Level37Completed", "D_037_Level37Failed"),
        (38, 5, 8, "C_038_Level38", "D_058_Level38Completed", "D_038_Level38Failed"),
        (39, 6, 9, "C_039_Level39", "D_059_Level39Completed", "D_039_Level39Failed"),
        (40, 7, 10, "C_040_Level40", "D_060_Level40Completed", "D_040_Level40Failed"),
    ];

    /// <summary>
    /// The numbering has a gap: A_004 is absent, so group A has six names although it runs to 007.
    /// The one C name here follows the forty mission selections.
    /// </summary>
    private static readonly string[] ScreenEvents =
    [
        "A_001_PlayBtn",
        "A_002_ExitBtn",
        "A_003_RewardVideo",
        "A_005_Settings",
        "A_006_RateUs",
        "A_007_MenuMainSceneLoaded",
        "B_001_Train1Purchased",
        "B_002_Train2Purchased",
        "B_003_Train3Purchased",
        "B_004_Train4Purchased",
        "B_005_Train1Selected",
        "B_006_Train2Selected",
        "B_007_Train3Selected",
        "B_008_Train4Selected",
        "B_009_Train5Selected",
        "B_010_TrainSelectionSceneLoaded",
        "C_041_LevelSelectionSceneLoaded",
        "G_001_BarrierHitFailed",
        "G_002_FuelBaseFailed",
        "G_003_TimeBasedFailed",
    ];

    /// <summary>
    /// The order matters, because the reward test compares this array with the logged events in
    /// sequence.
    /// </summary>
    private static readonly string[] RewardEvents =
    [
        "F_001_KorvoRewarded_Failed",
        "F_002_KorvoRewarded_Completed",
        "F_003_PlexaRewarded_Failed",
        "F_004_PlexaRewarded_Completed",
    ];

    /// <summary>
    /// Gives 40 × 3 mission names, 20 screen names and 4 reward names, 144 in all. It is worked out
    /// afresh each time it is read.
    /// </summary>
    private static IEnumerable<string> All =>
        Missions.SelectMany(m => new[] { m.Selection, m.Completion, m.Failure }).Concat(ScreenEvents).Concat(RewardEvents);

    [Fact]
    public void The_catalogue_holds_144_unique_names_in_the_seven_groups()
    {
        var names = All.ToList();

        Assert.Equal(144, names.Count);
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        var groups = names.GroupBy(n => n[0]).ToDictionary(g => g.Key, g => g.Count());
        // D has 60 names because it holds all 40 failures and the completions of missions 21 to
        // 40; E has only the first 20 completions. C has 41: the 40 selections and the
        // scene-loaded event.
        Assert.Equal(new Dictionary<char, int> { ['A'] = 6, ['B'] = 10, ['C'] = 41, ['D'] = 60, ['E'] = 20, ['F'] = 4, ['G'] = 3 }, groups);
        Assert.All(names, n => Assert.Matches(NameForm(), n));
        // The counts would not notice if this odd name were tidied up, so both its presence and
        // the absence of the regular spelling are checked.
        Assert.Contains("D_011_Level110Failed", names);
        Assert.DoesNotContain("D_011_Level11Failed", names);
    }

    [Fact]
    public void The_mission_table_names_every_mission_s_events_and_place_as_catalogued()
    {
        foreach (var m in Missions)
        {
            var info = MissionTable.Get(m.Mission);
            Assert.Equal((m.Scene, m.Slot, m.Selection, m.Completion, m.Failure), (info.SceneIndex, info.SlotFlag, info.SelectionEvent, info.CompletionEvent, info.FailureEvent));
            // Looking up by scene and slot must give the very same object as looking up by number,
            // which also shows that no other mission answers to that pair.
            Assert.Same(info, MissionTable.Find(m.Scene, m.Slot));
        }
        // The loop checks only the missions listed here; the count rules out extra ones in the
        // game's table.
        Assert.Equal(40, MissionTable.All.Count);
    }

    [Fact]
    public void The_reward_handlers_log_exactly_the_four_F_names()
    {
        var f = new AdsFixture();
        // Makes the second network ready, so that the three shows go to it and its Fail, Finish
        // and Skip have a video to end.
        f.Net2.DefaultReady = true;
        f.Controller.OnShowRewardedvideo();
        f.Net2.Fail();
        f.Controller.OnShowRewardedvideo();
        f.Net2.Finish();
        f.Controller.OnShowRewardedvideo();
        f.Net2.Skip();
        f.Net1.Rewarded.Fail("No fill");
        f.Net1.Rewarded.WatchToEnd();

        // Five outcomes give four names: the skipped video logs nothing. As the full list is
        // compared, an event logged during start-up would fail the test too.
        Assert.Equal(RewardEvents, f.Events);
    }

    /// <summary>
    /// The optional tail allows one more underscore and a word of letters only, which the F names
    /// need, as in F_001 with its ending _Failed.
    /// </summary>
    [GeneratedRegex("^[A-G]_[0-9]{3}_[A-Za-z0-9]+(_[A-Za-z]+)?$")]
    private static partial Regex NameForm();
}
