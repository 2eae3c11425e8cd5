/*
 * Calls the views' handlers directly and reads back the labels, the slider and the animator they
 * drive. Add puts a view on a new object, Label makes a text field to assign to it, and Show
 * performs a write and returns the resulting text. The entity argument is passed as null
 * throughout, so these handlers must work from the value alone. No frames are run, so a handler
 * has to write its result at once.
 */
using System.Globalization;
using Core.Configs;
using Core.Ui.ViewElements;
using Engine;
using Game.Tests.CoreModule.Support;
using Main.HudModule;

namespace Game.Tests.Ui;

/// <summary>What the views write into their labels, value by value.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class ViewTextTests : IDisposable
{
    private readonly GameTestWorld _game = new();

    public ViewTextTests()
    {
        // Sets known rates on the shared configuration, so the expected bonuses can be worked out:
        // 3 headshots make +30 and 2 multi-kills +50.
        RootConfig.Instance.levelsConfig.Gold_for_headshot = 10;
        RootConfig.Instance.levelsConfig.Gold_for_masskillenemy = 25;
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("level", 4, "4")]
    [InlineData("gold", 100, "+100")]
    [InlineData("headshots", 3, "+30")]
    [InlineData("headshots", 0, "+0")]
    [InlineData("multikills", 2, "+50")]
    public void The_result_panel_shows_each_value_with_its_sign_and_bonus(string line, int value, string shown)
    {
        var view = Add<UiLevelResultView>();
        // Starts with the victory title so that the last assertion can show that none of the
        // handlers overwrites it.
        view.levelResultTextField = Label("Title", "Победа!");
        view.levelcount = Label("Level");
        view.levelMoneyRewardTextField = Label("Gold");
        view.levelHeadshotBonusTextField = Label("Headshots");
        view.levelMassKillBonusTextField = Label("MultiKills");

        // A case pairs a handler with the label it should fill. Text written to a different label
        // would leave this one empty and fail the comparison.
        var written = line switch
        {
            "level" => Show(view.levelcount, () => view.OnLevelIndex(null!, value)),
            "gold" => Show(view.levelMoneyRewardTextField, () => view.OnMoneyReward(null!, value)),
            "headshots" => Show(view.levelHeadshotBonusTextField, () => view.OnHeadShotCount(null!, value)),
            _ => Show(view.levelMassKillBonusTextField, () => view.OnXKillCount(null!, value)),
        };

        Assert.Equal(shown, written);
        Assert.Equal("Победа!", view.levelResultTextField.text);
    }

    [Fact]
    public void Money_is_plain_decimal_without_digit_grouping_whatever_the_culture()
    {
        var view = Add<UiPlayerMoneyView>();
        view.moneyTextField = Label("Money");
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German groups thousands with a dot, so a grouped, culture-dependent format would
            // give 1.500 here.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            view.OnPlayerMoney(null!, 1500);
        }
        finally
        {
            // The current culture belongs to the thread, not to this test, so it is put back even
            // if the handler throws.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal("1500", view.moneyTextField.text);
    }

    [Fact]
    public void The_advert_and_price_buttons_show_their_amounts_in_their_formats()
    {
        var multiply = Add<UiAdsRewardLevelCompleteView>();
        multiply.rewardMultiplyTextField = Label("Multiply");
        var money = Add<UiAdsRewardMoneyStoreView>();
        money.rewardMultiplyTextField = Label("Money");
        var price = Add<UiSimpleStoreCatalogPriceView>();
        price.priceTextField = Label("Price");

        multiply.OnRewardMultiply(null!, 3);
        money.OnMoneyReward(null!, 50);
        price.OnStoreCatalogPrice(null!, 250);

        // A multiplier is marked with X and an amount of gold with a plus, while the price is a
        // bare number on its own line. Spaces and line breaks are part of the expected text.
        Assert.Equal(("AD \n X3", "AD \n +50", "Unlock\nRandom\n250"),
            (multiply.rewardMultiplyTextField.text, money.rewardMultiplyTextField.text, price.priceTextField.text));
    }

    [Fact]
    public void The_kill_counter_shows_none_of_the_total_at_load_and_then_the_kills()
    {
        var view = Add<UIPanelEnemyCountview>();
        view._kill_allenemy = Label("Count");

        // The total has to arrive first: it resets the text to none killed and is remembered,
        // because the kill handler is given the kills alone.
        view.OnEnemyLevelAllWawe(null!, 12);
        Assert.Equal("0/12", view._kill_allenemy.text);
        view.OnKillEnemyOnLevel(null!, 5);
        Assert.Equal("5/12", view._kill_allenemy.text);
    }

    [Fact]
    public void The_gate_health_shows_its_value_and_plays_the_hit_only_when_it_falls()
    {
        var view = Add<UiPlayerHealthView>();
        view.text = Label("Health");
        // The animator sits on a child named Shake and has its trigger registered before the first
        // health value arrives, so the hit has something to play on.
        var animator = view.sceneObject.CreateChild("Shake").AddBehaviour<Animator>();
        animator.controller = new AnimatorController("Hit").AddTrigger(UiHealthDropView.LoseHitTrigger);

        // The first value has nothing to fall from, so 3 is shown without a hit; 2 is lower than 3
        // and sets the trigger. No frames run, so the trigger is still pending when it is read.
        view.OnShowPlayerHealthInUi(null!, 3);
        Assert.Equal(("3", false), (view.text.text, animator.IsTriggerPending(UiHealthDropView.LoseHitTrigger)));
        view.OnShowPlayerHealthInUi(null!, 2);
        Assert.Equal(("2", true), (view.text.text, animator.IsTriggerPending(UiHealthDropView.LoseHitTrigger)));
    }

    [Fact]
    public void The_progress_bar_follows_the_level_progress()
    {
        var view = Add<UiLevelProgressView>();
        view.slider = view.sceneObject.CreateChild("Bar").AddBehaviour<Slider>();

        // Progress is a fraction that goes to the slider unscaled. A quarter is exact in binary,
        // so no tolerance is needed.
        view.OnLevelProgress(null!, 0.25f);

        Assert.Equal(0.25f, view.slider.value);
    }

    private T Add<T>() where T : Behaviour, new()
    {
        var holder = new SceneObject(typeof(T).Name, _game.world);
        // Added ahead of the view, so a view that needs a canvas group finds one on its own
        // object.
        holder.AddBehaviour<CanvasGroup>();
        return holder.AddBehaviour<T>();
    }

    private Label Label(string name, string text = "")
    {
        var label = new SceneObject(name, _game.world).AddBehaviour<Label>();
        label.text = text;
        return label;
    }

    /// <summary>
    /// Reads the label after the write has run, so the caller gets the new text and not the one the
    /// label held when it was passed in.
    /// </summary>
    private static string Show(Label label, Action write)
    {
        write();
        return label.text;
    }
}
