/*
 * Checks buying skill levels with gold in a started FlowGame. A test sets the gold, then asks for
 * an upgrade either with Press, which creates the input entity of a button, or by setting the
 * request flag on the skill itself. After a frame it compares level, next price and gold, and in
 * some tests the stored text too. Skill and Press share the same four names and must be kept in
 * step.
 */
using Ecs;
using Game.Tests.CoreModule.Support;
using Game.Tests.Flow.Support;
using Main.MetaModule.Components;

namespace Game.Tests.MetaModule;

/// <summary>An upgrade button buys the skill's next level with gold, in the frame of the press, and the purchase is stored.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class SpellUpgradeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each one starts with its own game and no
    /// purchases from another.
    /// </summary>
    private readonly FlowGame _game = new();

    public SpellUpgradeTests()
    {
        _game.Start();
        _game.RunFrames(2);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Entry n is the price paid at level n. The numbers fit 50 times a factor to the power of n -
    /// 1, cut to whole gold. With 1.5 the fifth is 253.125, so 253; multiplying the cut 168 by 1.5
    /// would give 252. The first two rows fit 1.125.
    /// </summary>
    public static TheoryData<string, int[]> PriceSeries => new()
    {
        { "bow", [50, 56, 63, 71, 80, 90, 101] },
        { "tower", [50, 56, 63, 71, 80, 90, 101] },
        { "fire arrow", [50, 75, 112, 168, 253, 379, 569] },
        { "rain", [50, 75, 112, 168, 253, 379, 569] },
    };

    [Theory]
    [MemberData(nameof(PriceSeries))]
    public void Each_purchase_raises_the_level_by_one_and_sets_the_next_price(string skillName, int[] prices)
    {
        var skill = Skill(skillName);
        SetGold(10_000);
        var paid = new List<int>();
        for (var level = 1; level <= prices.Length; level++)
        {
            Assert.Equal(level, skill.spellLevel.value);
            // The price is noted before the press, because the purchase replaces it with the next
            // one.
            paid.Add(skill.spellUpgradeCost.value);
            Press(skillName);
            _game.RunFrame();
        }

        Assert.Equal(prices, paid);
        // For the bow the seven prices add up to 511, which leaves 9489.
        Assert.Equal(10_000 - prices.Sum(), _game.player.playerMoney.value);
    }

    [Theory]
    [InlineData(70, 7)]
    [InlineData(63, 0)]
    public void Gold_that_covers_the_price_pays_it_and_keeps_the_rest(int gold, int left)
    {
        var bow = Skill("bow");
        bow.ReplaceSpellLevel(3);
        bow.ReplaceSpellUpgradeCost(63);
        // The price is 63, so 70 leaves 7, and exactly 63 is enough and leaves 0.
        SetGold(gold);

        Press("bow");
        _game.RunFrames(2);

        Assert.Equal((4, 71, left), (bow.spellLevel.value, bow.spellUpgradeCost.value, _game.player.playerMoney.value));
        Assert.Equal(Saved(4, 71), _game.Stored("PlayerUpgrad"));
        Assert.Contains($"\"{typeof(Core.Components.PlayerMoneyComponent).FullName}\":{left}", _game.Stored(_game.config.gameSettings.playerDataKey));
    }

    [Fact]
    public void Gold_one_short_of_the_price_changes_nothing_and_saves_nothing()
    {
        var bow = Skill("bow");
        SetGold(49);
        // The frames come before the snapshots, so that anything stored because of the new gold is
        // already in them.
        _game.RunFrames(2);
        var storedSkill = _game.Stored("PlayerUpgrad");
        var storedPlayer = _game.Stored(_game.config.gameSettings.playerDataKey);

        Press("bow");
        // The frame is run in two halves so that the save triggers can be read after Execute,
        // before Cleanup has run.
        _game.Execute();
        Assert.False(bow.systemTriggerSaveData || _game.player.systemTriggerSaveData);
        _game.Cleanup();
        _game.RunFrames(2);

        Assert.Equal((1, 50, 49), (bow.spellLevel.value, bow.spellUpgradeCost.value, _game.player.playerMoney.value));
        Assert.Equal(storedSkill, _game.Stored("PlayerUpgrad"));
        Assert.Equal(storedPlayer, _game.Stored(_game.config.gameSettings.playerDataKey));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_level_of_zero_or_less_is_priced_from_the_base(int level)
    {
        var fire = Skill("fire arrow");
        fire.ReplaceSpellLevel(level);
        SetGold(50);

        Press("fire arrow");
        _game.RunFrame();

        // Level 0 becomes 1 and level -3 becomes -2. The level still rises by one, but the next
        // price stays at 50 instead of falling below it.
        Assert.Equal((level + 1, 50, 0), (fire.spellLevel.value, fire.spellUpgradeCost.value, _game.player.playerMoney.value));
    }

    [Theory]
    [InlineData("bow", "rain")]
    [InlineData("rain", "bow")]
    public void Two_skills_asked_for_in_one_frame_are_bought_in_the_order_asked(string first, string second)
    {
        // The gold covers one purchase only, so the first request takes it and the second finds 0.
        // Running both orders rules out a fixed order of skills.
        SetGold(50);
        Skill(first).isUpgradeSpellRequest = true;
        Skill(second).isUpgradeSpellRequest = true;

        _game.RunFrame();

        Assert.Equal((2, 1, 0), (Skill(first).spellLevel.value, Skill(second).spellLevel.value, _game.player.playerMoney.value));
    }

    [Fact]
    public void Two_buttons_pressed_in_one_frame_with_gold_for_both_buy_both()
    {
        // Exactly two first prices: the second purchase must work with the 50 left by the first,
        // within the same frame.
        SetGold(100);
        Press("fire arrow");
        Press("tower");

        _game.RunFrame();

        Assert.Equal((2, 2, 0), (Skill("fire arrow").spellLevel.value, Skill("tower").spellLevel.value, _game.player.playerMoney.value));
    }

    /// <summary>
    /// An unknown name falls through to the rain, here and in Press, so a misspelt name does not
    /// fail by itself.
    /// </summary>
    private GameEntity Skill(string name) => name switch
    {
        "bow" => _game.contexts.game.playerSkilEntity!,
        "tower" => _game.contexts.game.towerSkilEntity!,
        "fire arrow" => _game.contexts.game.fireArrowSkilEntity!,
        _ => _game.contexts.game.rainOfArrowsSkilEntity!,
    };

    private void Press(string skillName)
    {
        var button = skillName switch
        {
            "bow" => InputComponentsLookup.ButtonWeaponUpgrate,
            "tower" => InputComponentsLookup.ButtonTowerUpgrade,
            "fire arrow" => InputComponentsLookup.ButtonFireArrowUpgrade,
            _ => InputComponentsLookup.ButtonRainOfArrowUpgrate,
        };
        var entity = _game.contexts.input.CreateEntity();
        // The component is created from the type that the lookup table holds at the same index, so
        // one path serves all four buttons. Its type must have a parameterless constructor.
        entity.AddComponent(button, (IComponent)Activator.CreateInstance(InputComponentsLookup.componentTypes[button])!);
    }

    private void SetGold(int gold) => _game.player.ReplacePlayerMoney(gold);

    /// <summary>
    /// Builds the exact stored text, with the level before the price. The keys are full type names,
    /// so renaming or moving a component changes what is stored.
    /// </summary>
    private static string Saved(int level, int price) =>
        $"{{\"{typeof(SpellLevelComponent).FullName}\":{level},\"{typeof(SpellUpgradeCostComponent).FullName}\":{price}}}";
}
