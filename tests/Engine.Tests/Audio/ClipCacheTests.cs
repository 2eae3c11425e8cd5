namespace Engine.Tests;

public sealed class ClipCacheTests : IDisposable
{
    private static readonly ClipKey Key = new("build 1", 22050, 1);

    private readonly TemporaryFolder _folder = new();
    private readonly Logger _log = new() { writeToConsole = false };
    private readonly List<LogMessage> _messages = [];
    private int _made;

    public ClipCacheTests() => _log.messageReceived += _messages.Add;

    public void Dispose() => _folder.Dispose();

    private ClipCache Cache(bool mayWrite = true) => new(Path.Combine(_folder.path, "sounds"), () => mayWrite, _log);

    private Func<float[]> Make(params float[] samples) => () =>
    {
        _made++;
        return samples;
    };

    [Fact]
    public void A_kept_clip_is_read_back_whole_by_the_next_start_without_being_made_again()
    {
        float[] samples = [0.5f, -0.25f, 1f, float.Epsilon, -1f];
        Cache().LoadOrMake("arrow flying 1", Key, Make(samples));

        var read = Cache().LoadOrMake("arrow flying 1", Key, Make(9f));

        Assert.Equal(samples, read);
        Assert.Equal(1, _made);
        Assert.Empty(_messages);
        Assert.Equal(["arrow-flying-1.clip"], Directory.GetFiles(Cache().folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Nothing_is_kept_while_the_folder_may_not_be_written()
    {
        Cache(mayWrite: false).LoadOrMake("win", Key, Make(0.1f));

        Assert.False(Directory.Exists(Cache().folder));
        Assert.Equal([0.2f], Cache().LoadOrMake("win", Key, Make(0.2f)));
        Assert.Equal(2, _made);
    }

    public static TheoryData<string, string> Damages => new()
    {
        { "another version", "another version of the game" },
        { "another rate", "another version of the game" },
        { "cut short", "bytes where its" },
        { "longer", "bytes where its" },
        { "a sample changed", "checksum" },
        { "empty", "which no clip does" },
        { "not a clip file", "another version of the game" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_stale_or_damaged_clip_is_said_made_again_and_replaced(string damage, string said)
    {
        var cache = Cache();
        var path = cache.PathOf("explosion 1");
        cache.LoadOrMake("explosion 1", damage == "another version" ? Key with { version = "build 0" } : damage == "another rate" ? Key with { sampleRate = 44100 } : Key, Make(0.1f, 0.2f, 0.3f));
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, damage switch
        {
            "cut short" => bytes[..^6],
            "longer" => [.. bytes, 0, 0, 0, 0],
            "a sample changed" => Flipped(bytes, bytes.Length - 40),
            "empty" => [],
            "not a clip file" => "{\"gold\": \"3\"}"u8.ToArray(),
            _ => bytes,
        });

        var read = Cache().LoadOrMake("explosion 1", Key, Make(0.7f, 0.8f));

        Assert.Equal([0.7f, 0.8f], read);
        var warning = Assert.Single(_messages);
        Assert.Equal(LogLevel.Warning, warning.level);
        Assert.Contains(path, warning.text);
        Assert.Contains(said, warning.text);
        // Replaced: the next start reads what was made instead.
        Assert.Equal([0.7f, 0.8f], Cache().LoadOrMake("explosion 1", Key, Make(0.9f)));
        Assert.Equal(2, _made);
        Assert.Single(Directory.GetFiles(cache.folder));
    }

    [Fact]
    public void A_clip_that_cannot_be_kept_is_said_and_still_played()
    {
        var cache = Cache();
        Directory.CreateDirectory(cache.PathOf("fail"));

        Assert.Equal([0.4f], cache.LoadOrMake("fail", Key, Make(0.4f)));

        var error = Assert.Single(_messages);
        Assert.Equal(LogLevel.Error, error.level);
        Assert.Contains(cache.PathOf("fail"), error.text);
    }

    private static byte[] Flipped(byte[] bytes, int at)
    {
        bytes[at] ^= 0x40;
        return bytes;
    }
}
