/*
 * Checks how a mission's tier turns into a train recommendation: when the panel opens, which
 * picture and price line it shows, and what buying does. Most tests build the offer over bare
 * objects and in-memory preferences through the private helper, while the price test borrows the
 * real views of the level selection screen. The chosen train lives in the static flags of
 * TrainSelection, and the recommended one in the RecommendedTrain preference, which the button
 * refresh and the purchase read back. A test can therefore write that preference itself and skip
 * the offering step.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Flow;

public sealed class TrainRecommendationOfferTests
{
    /// <summary>The chosen train's flag, the mission's tier, and the recommended value the panel offers (0: no panel).</summary>
    [Theory]
    [InlineData(3, RecommendationTier.None, 0)]
    [InlineData(3, RecommendationTier.A, 2)]
    [InlineData(2, RecommendationTier.A, 0)]
    [InlineData(2, RecommendationTier.B, 3)]
    [InlineData(4, RecommendationTier.B, 0)]
    [InlineData(4, RecommendationTier.C, 4)]
    [InlineData(5, RecommendationTier.D, 5)]
    [InlineData(1, RecommendationTier.D, 0)]
    public void A_tier_offers_its_train_only_over_the_weaker_ones(int chosenFlag, RecommendationTier tier, int offered)
    {
        var (offer, views, prefs) = Offer();
        TrainSelection.SetTrainFlag(chosenFlag, true);

        Assert.Equal(offered != 0, offer.Offer(tier));

        Assert.Equal(offered != 0, views.Panel.ActiveSelf);
        // With no offer the preference keeps reading 0, which the button and purchase code takes
        // as no recommendation.
        Assert.Equal(offered, prefs.GetInt(PrefKeys.RecommendedTrain));
        // Recommended values start at 2 and pictures at index 0, so value 3 lights image 1 alone.
        Assert.All(views.TrainImages, (image, i) => Assert.Equal(offered != 0 && i == offered - 2, image.ActiveSelf));
    }

    /// <summary>Cash, whether the recommended train is owned, and which of buy and select show.</summary>
    [Theory]
    [InlineData(499, false, false, false)]
    [InlineData(500, false, true, false)]
    [InlineData(5000, true, false, true)]
    [InlineData(0, true, false, true)]
    public void Owned_trains_are_selected_affordable_ones_bought_and_others_neither(int cash, bool owned, bool buy, bool select)
    {
        var (offer, views, prefs) = Offer();
        prefs.SetInt(PrefKeys.RecommendedTrain, 2);
        prefs.SetInt(PrefKeys.PrizeMoney, cash);
        // Ownership is decided before cash: the row with 0 cash and an owned train still shows
        // select, and 5000 cash does not bring buy back.
        prefs.SetInt(TrainTable.ByRecommendedValue(2)!.OwnershipKey!, owned ? 1 : 0);

        offer.RefreshButtons();

        Assert.Equal(buy, views.BuyByCash.ActiveSelf);
        Assert.Equal(select, views.SelectBtn.ActiveSelf);
    }

    /// <summary>An owned train is not priced: its line says "Owned"; one not owned keeps its price.</summary>
    [Theory]
    [InlineData(true, "Owned")]
    [InlineData(false, "Price: 500 $$")]
    public void The_panel_says_owned_instead_of_the_price_of_a_train_already_owned(bool owned, string line)
    {
        var app = new Ferrovane.Game.Tests.Menus.MenuHost();
        app.Prefs.SetInt(TrainTable.ByRecommendedValue(2)!.OwnershipKey!, owned ? 1 : 0);
        // The cash covers the price of 500 in both rows, so only ownership can change the line.
        app.Prefs.SetInt(PrefKeys.PrizeMoney, 5000);
        app.Open(Ferrovane.Game.Scenes.SceneIndex.LevelSelection);
        var levels = app.Component<Levels1>();
        TrainSelection.SetTrainFlag(3, true);
        // Prices is an optional part of the views, and the helper below leaves it out, so this
        // test wires the screen's own price labels in.
        var offer = new TrainRecommendationOffer(app.Prefs, new RecommendationViews(levels.TrainRecommendation, levels.TrainImages, levels.BuyByCash, levels.SelectBtn) { Prices = levels.TrainPrices });

        Assert.True(offer.Offer(RecommendationTier.A));

        Assert.Equal(line, levels.TrainPrices[0].Text);
        // Active in the hierarchy also needs the parents active, so this fails if the text is
        // right but the panel stayed closed.
        Assert.True(levels.TrainPrices[0].GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Buying_pays_the_price_owns_and_selects_the_train_and_without_a_recommendation_nothing_happens()
    {
        var (offer, _, prefs) = Offer();
        prefs.SetInt(PrefKeys.PrizeMoney, 2000);
        TrainSelection.SetTrainFlag(3, true);

        // Nothing is recommended yet, so the purchase must refuse before it touches the cash or
        // the chosen train.
        Assert.False(offer.Buy());
        Assert.Equal(2000, prefs.GetInt(PrefKeys.PrizeMoney));
        Assert.True(TrainSelection.GetTrainFlag(3));

        prefs.SetInt(PrefKeys.RecommendedTrain, 3);
        var train = TrainTable.ByRecommendedValue(3)!;
        Assert.True(offer.Buy());

        Assert.Equal(2000 - train.Price, prefs.GetInt(PrefKeys.PrizeMoney));
        Assert.Equal(1, prefs.GetInt(train.OwnershipKey!));
        // A train's flag number is separate from its recommended value, so the expected flag comes
        // from the table row.
        Assert.All(Enumerable.Range(1, 5), n => Assert.Equal(n == train.Flag, TrainSelection.GetTrainFlag(n)));
    }

    /// <summary>Mission selection refreshes the buttons every frame, looking the recommended train up in the roster.</summary>
    [Fact]
    public void Refreshing_the_buttons_every_frame_allocates_nothing()
    {
        var (offer, views, prefs) = Offer();
        prefs.SetInt(PrefKeys.RecommendedTrain, 5);
        prefs.SetInt(PrefKeys.PrizeMoney, 100_000);
        // A first call outside the measurement keeps one-time costs, such as static
        // initialisation, out of the count.
        offer.RefreshButtons();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 600; frame++)
        {
            offer.RefreshButtons();
        }

        // The comparison is exact, so a single small allocation in any of the 600 calls fails the
        // test.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(views.BuyByCash.ActiveSelf);
    }

    private static (TrainRecommendationOffer Offer, RecommendationViews Views, MemoryPreferences Prefs) Offer()
    {
        // Train flags are static and outlive a test, so the launch state is reset before anything
        // is built.
        LaunchState.Reset();
        var prefs = new MemoryPreferences();
        // Four pictures match the recommended values 2 to 5.
        var views = new RecommendationViews(new GameObject("Panel"), [.. Enumerable.Range(0, 4).Select(i => new GameObject("Image" + i))], new GameObject("Buy"), new GameObject("Select"));
        var offer = new TrainRecommendationOffer(prefs, views);
        // As the screen opens: panel closed, no picture.
        offer.Close();
        // Index -1 matches none of the pictures 0 to 3.
        offer.ShowTrainImage(-1);
        return (offer, views, prefs);
    }
}
