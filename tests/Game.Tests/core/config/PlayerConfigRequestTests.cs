/*
 * Exercises the request methods of PlayerConfig on lists built in memory, with scene object
 * templates in place of a loaded asset. Missing characters are told apart by the exact exception
 * message, while for bows and arrows only the failure itself counts.
 */
using Core.Configs;
using Engine;
using Main.BattleModule;
using Main.PlayerModule;

namespace Game.Tests.CoreModule.Config;

/// <summary>The player's templates are asked for by request; a gap in the asset fails with its message.</summary>
public sealed class PlayerConfigRequestTests
{
    /// <summary>
    /// Both texts are compared whole with the exception's Message, so rewording them in
    /// PlayerConfig fails these tests.
    /// </summary>
    private const string NoCharacter = "PlayerConfig does not have any Character!";
    private const string OutOfBounds = "PlayerConfig requested character index out of bounds";

    /// <summary>
    /// Indexes -1 and 5 are out of bounds as well, so these rows fix the order of the checks: the
    /// empty list is reported before the index is looked at.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(5)]
    public void Asking_for_a_character_of_an_empty_list_fails_with_the_no_character_message(int index)
    {
        var player = new PlayerConfig();

        Assert.Equal(NoCharacter, Assert.ThrowsAny<Exception>(() => player.RequestCharacter(index)).Message);
        Assert.Equal(NoCharacter, Assert.ThrowsAny<Exception>(() => player.RequestDefaultCharacter()).Message);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void Asking_for_a_character_outside_the_list_fails_with_the_bounds_message(int index)
    {
        // Two entries make 0 and 1 the valid indexes, so 2 is the first one past the end.
        var player = new PlayerConfig { characters = [Character(), Character()] };

        Assert.Equal(OutOfBounds, Assert.ThrowsAny<Exception>(() => player.RequestCharacter(index)).Message);
    }

    [Fact]
    public void The_default_of_each_list_is_its_first_entry()
    {
        var knight = Character();
        var bow = SceneObject.CreateTemplate("Bow");
        var arrow = SceneObject.CreateTemplate("Arrow").AddBehaviour<ArrowView>();
        // Both characters are made alike, so only the reference comparison below can tell the
        // first from the second.
        var player = new PlayerConfig { characters = [knight, Character()], bows = [bow], arrows = [arrow] };

        Assert.Same(knight, player.RequestDefaultCharacter());
        Assert.Same(bow, player.RequestDefaultBow());
        Assert.Same(arrow, player.RequestDefaultArrow());
    }

    [Fact]
    public void Asking_for_a_bow_or_an_arrow_of_an_empty_list_fails()
    {
        var player = new PlayerConfig();

        Assert.ThrowsAny<Exception>(() => player.RequestDefaultBow());
        Assert.ThrowsAny<Exception>(() => player.RequestDefaultArrow());
    }

    private static PlayerCharacterView Character() => SceneObject.CreateTemplate("Character").AddBehaviour<PlayerCharacterView>();
}
