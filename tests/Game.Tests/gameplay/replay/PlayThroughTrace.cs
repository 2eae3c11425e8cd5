using System.Security.Cryptography;
using System.Text;
using Content;
using Engine;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.Replay;

/// <summary>
/// A seeded play-through of the first level by the scripted archer (skills used), written down frame by frame:
/// one hash a frame of where every active scene object stands and of what the log said. Two runs of a seed
/// that agree on every line played the same game.
/// </summary>
public static class PlayThroughTrace
{
    public static List<string> Record(int seed)
    {
        var frames = new List<string>();
        using var game = new GameTestWorld(randomSeed: seed);
        GameStartScene.Build(game.world);
        game.frameRun += () => frames.Add(HashOfFrame(game));
        var player = new ScriptedArcher(game) { usesSkills = true };
        game.RunFrames(3);
        player.Tap(MainMenuLayout.StartButtonName);
        player.PlayUntilTheLevelEnds();
        return frames;
    }

    private static string HashOfFrame(GameTestWorld game)
    {
        var state = new StringBuilder();
        foreach (var root in game.world.rootObjects)
            Write(root.transform, state);
        foreach (var message in game.messages)
            state.Append(message.level).Append(message.text.Replace(game.saveFolder, "SAVES", StringComparison.Ordinal)).Append('\n');
        game.messages.Clear();
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(state.ToString())), 0, 8);
    }

    // Bit for bit: a difference in the last place is where two runs part.
    private static void Write(Transform transform, StringBuilder state)
    {
        if (!transform.sceneObject.activeInHierarchy)
            return;
        var position = transform.position;
        var rotation = transform.rotation;
        state.Append(transform.sceneObject.name).Append(' ')
            .Append(BitConverter.SingleToInt32Bits(position.X)).Append(' ')
            .Append(BitConverter.SingleToInt32Bits(position.Y)).Append(' ')
            .Append(BitConverter.SingleToInt32Bits(position.Z)).Append(' ')
            .Append(BitConverter.SingleToInt32Bits(rotation.X)).Append(' ')
            .Append(BitConverter.SingleToInt32Bits(rotation.Y)).Append(' ')
            .Append(BitConverter.SingleToInt32Bits(rotation.Z)).Append(' ')
            .Append(BitConverter.SingleToInt32Bits(rotation.W)).Append('\n');
        for (var i = 0; i < transform.childCount; i++)
            Write(transform.GetChild(i), state);
    }
}
