/*
 * Exercises SetValue and GetValue of the ISavebleData components, which accept a loosely typed
 * object and keep an int or a bool. Two short tests run over each component type to show that it
 * converts at all and returns the exact boxed type. The detailed tables of accepted and rejected
 * inputs then run against one representative each: PlayerMoneyComponent for int,
 * StoreItemSoldComponent and StoreItemSelectedComponent for bool.
 */
using Core.Components;
using Main.MetaModule.Components;

namespace Game.Tests.Model;

/// <summary>How saved Game components turn what the stored text held back into their values.</summary>
public class GameModelSavedValueTests
{
    /// <summary>
    /// Together with BoolSavedComponents this names the saved kinds by value type; a new saved
    /// component belongs in one of the two lists.
    /// </summary>
    public static TheoryData<Type> IntSavedComponents => new()
    {
        typeof(PlayerCountGameLoopsComponent),
        typeof(PlayerCountStartGamesComponent),
        typeof(PlayerGameLevelComponent),
        typeof(PlayerMoneyComponent),
        typeof(PlayerTotalScoreComponent),
        typeof(StoreCatalogPrice),
        typeof(StorePremiumItemOpenPartsComponent),
        typeof(SpellLevelComponent),
        typeof(SpellUpgradeCostComponent),
    };

    public static TheoryData<Type> BoolSavedComponents => new()
    {
        typeof(StoreItemSelectedComponent),
        typeof(StoreItemSoldComponent),
    };

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 but 3.5 gives 4. Null counts as 0, and
    /// spaces around digits are ignored. The range is checked after rounding: -2147483648.4 rounds
    /// to int.MinValue and is accepted.
    /// </summary>
    public static TheoryData<object?, int> IntConversions => new()
    {
        { 250, 250 },
        { 250L, 250 },
        { (byte)7, 7 },
        { 2.5, 2 },
        { 3.5, 4 },
        { -2.5, -2 },
        { 2.5f, 2 },
        { 2.5m, 2 },
        { true, 1 },
        { false, 0 },
        { null, 0 },
        { "42", 42 },
        { " 42 ", 42 },
        { 2147483647L, int.MaxValue },
        { -2147483648.4, int.MinValue },
    };

    /// <summary>
    /// 2147483648 is one above int.MaxValue. Text must be a whole number, so "4.5" is a format
    /// error although the number 2.5 is accepted, and digits beyond the range overflow instead.
    /// </summary>
    public static TheoryData<object, Type> IntRejections => new()
    {
        { 2147483648L, typeof(OverflowException) },
        { 1e10, typeof(OverflowException) },
        { double.NaN, typeof(OverflowException) },
        { "abc", typeof(FormatException) },
        { "4.5", typeof(FormatException) },
        { "99999999999", typeof(OverflowException) },
        { new object[] { 1 }, typeof(InvalidCastException) },
        { new DateTime(2024, 1, 1), typeof(InvalidCastException) },
    };

    /// <summary>
    /// A number is true unless it is zero, so -0.5 is true without being rounded first. Words are
    /// read without regard to case or surrounding spaces.
    /// </summary>
    public static TheoryData<object?, bool> BoolConversions => new()
    {
        { true, true },
        { false, false },
        { null, false },
        { 1L, true },
        { 0, false },
        { 0.0, false },
        { -0.5, true },
        { "TRUE", true },
        { " false ", false },
    };

    /// <summary>
    /// Text is not read as a number: "1" is rejected although the number 1 converts to true.
    /// </summary>
    public static TheoryData<object, Type> BoolRejections => new()
    {
        { "yes", typeof(FormatException) },
        { "1", typeof(FormatException) },
        { new object[] { true }, typeof(InvalidCastException) },
        { new DateTime(2024, 1, 1), typeof(InvalidCastException) },
    };

    [Theory]
    [MemberData(nameof(IntSavedComponents))]
    public void Int_components_give_back_a_boxed_int_of_what_was_set(Type type)
    {
        var saved = (ISavebleData)Activator.CreateInstance(type)!;

        saved.SetValue(3.5);
        // IsType demands exactly int, so handing back the stored double or long would fail.
        // Truncation would give 3 here.
        Assert.Equal(4, Assert.IsType<int>(saved.GetValue));

        saved.SetValue(-7L);
        Assert.Equal(-7, Assert.IsType<int>(saved.GetValue));
    }

    [Theory]
    [MemberData(nameof(BoolSavedComponents))]
    public void Bool_components_give_back_a_boxed_bool_of_what_was_set(Type type)
    {
        var saved = (ISavebleData)Activator.CreateInstance(type)!;
        Assert.False(Assert.IsType<bool>(saved.GetValue));

        saved.SetValue(2);
        Assert.True(Assert.IsType<bool>(saved.GetValue));

        saved.SetValue("False");
        Assert.False(Assert.IsType<bool>(saved.GetValue));
    }

    [Theory]
    [MemberData(nameof(IntConversions))]
    public void Int_conversion_rounds_halves_to_even_and_reads_whole_numbers(object? stored, int expected)
    {
        var money = new PlayerMoneyComponent();

        money.SetValue(stored);

        Assert.Equal(expected, money.value);
    }

    [Theory]
    [MemberData(nameof(IntRejections))]
    public void Int_conversion_failure_throws_and_keeps_the_value(object stored, Type error)
    {
        var money = new PlayerMoneyComponent { value = 17 };

        // Throws accepts this exact exception type only. The 17 survives because the conversion
        // fails before anything is assigned.
        Assert.Throws(error, () => money.SetValue(stored));
        Assert.Equal(17, money.value);
    }

    [Theory]
    [MemberData(nameof(BoolConversions))]
    public void Bool_conversion_reads_numbers_and_words(object? stored, bool expected)
    {
        // Starting from the opposite value means a SetValue that changed nothing would fail in
        // each row.
        var sold = new StoreItemSoldComponent { value = !expected };

        sold.SetValue(stored);

        Assert.Equal(expected, sold.value);
    }

    [Theory]
    [MemberData(nameof(BoolRejections))]
    public void Bool_conversion_failure_throws_and_keeps_the_value(object stored, Type error)
    {
        var selected = new StoreItemSelectedComponent { value = true };

        Assert.Throws(error, () => selected.SetValue(stored));
        Assert.True(selected.value);
    }
}
