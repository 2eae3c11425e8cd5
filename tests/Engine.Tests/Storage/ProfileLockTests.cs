namespace Engine.Tests;

public sealed class ProfileLockTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_held_profile_cannot_be_taken_again_until_it_is_released()
    {
        var first = ProfileLock.Acquire(_folder.path, "default");

        var refused = Assert.Throws<ProfileInUseException>(() => ProfileLock.Acquire(_folder.path, "default"));
        Assert.Contains("in use by another running copy", refused.Message);
        ProfileLock.Acquire(_folder.path, "other").Dispose();

        first.Dispose();
        ProfileLock.Acquire(_folder.path, "default").Dispose();
    }

    [Fact]
    public void A_link_planted_as_the_lock_is_replaced_without_touching_its_target()
    {
        using var elsewhere = new TemporaryFolder();
        var target = Path.Combine(elsewhere.path, "not-yet");
        File.CreateSymbolicLink(Path.Combine(_folder.path, "default.preferences.lock"), target);

        using var held = ProfileLock.Acquire(_folder.path, "default");

        Assert.False(File.Exists(target));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_is_an_IO_failure_not_a_held_profile()
    {
        var blocker = Path.Combine(_folder.path, "a-file");
        File.WriteAllText(blocker, "");

        var failure = Assert.ThrowsAny<IOException>(() => ProfileLock.Acquire(Path.Combine(blocker, "Gatewarden"), "default"));
        Assert.IsNotType<ProfileInUseException>(failure);
    }
}
