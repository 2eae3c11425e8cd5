/*
 * Tests the check that explains why a window cannot open, in its two stages: one judges the
 * display names in the environment, the other greets the server and judges its answer. The
 * environment is passed in as a lookup function, so the tests never touch the real variables. For
 * the second stage a fake server plays one manner of answering per row, and a hand-built authority
 * file supplies or withholds the cookie. Calls to that stage with a server or file run under a
 * time bound in a helper, which also insists on a one-line result.
 */
using System.Buffers.Binary;
using System.Net;
using System.Runtime.InteropServices;
using System.Text;
using Engine.Desktop.Display;

namespace Engine.Desktop.Tests;

public class DisplayCheckTests
{
    /// <summary>
    /// Sixteen bytes, handed both to the fake server and to the authority file, so that the two
    /// agree when the file holds the entry.
    /// </summary>
    private static readonly byte[] Cookie = Convert.FromHexString("00112233445566778899aabbccddeeff");

    /// <summary>What the check says about the names alone, before it connects to anything; null where the window may open.</summary>
    [Theory]
    [InlineData("Linux", ":0", null, null)]
    [InlineData("Linux", ":99.0", "wayland-0", null)]
    [InlineData("Linux", "localhost:10.0", null, null)]
    [InlineData("Linux", "unix/:1", null, null)]
    [InlineData("Linux", "tcp/example.org:0", null, null)]
    [InlineData("FreeBSD", ":0", null, null)]
    [InlineData("Linux", null, null, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData("Linux", "", "", "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData("Linux", "  ", null, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData("FreeBSD", null, null, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData("Linux", null, "wayland-0", "only WAYLAND_DISPLAY is set")]
    [InlineData("Linux", " ", "wayland-0", "only WAYLAND_DISPLAY is set")]
    [InlineData("Linux", "foo", null, "DISPLAY=\"foo\" is not a display name")]
    [InlineData("Linux", ":", null, "DISPLAY=\":\" is not a display name")]
    [InlineData("Linux", ":0.x", null, "DISPLAY=\":0.x\" is not a display name")]
    [InlineData("Linux", ":0.0.0", null, "DISPLAY=\":0.0.0\" is not a display name")]
    [InlineData("Linux", "ftp/:0", "wayland-0", "DISPLAY=\"ftp/:0\" is not a display name")]
    [InlineData("Windows", null, null, null)]
    [InlineData("Windows", "foo", "wayland-0", null)]
    [InlineData("OSX", null, null, null)]
    [InlineData("OSX", null, "wayland-0", null)]
    [InlineData("OSX", ":0", null, null)]
    public void Only_systems_that_name_their_display_in_the_environment_are_checked_and_a_bad_name_is_said(string system, string? display, string? wayland, string? expected)
    {
        // A null value stands for a variable that is not set; the lookup gives null for it just as
        // for a name missing from the dictionary.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        // OSPlatform.Linux carries its name in capitals, so "Linux" in a row is turned into
        // "LINUX" to match it.
        var problem = DisplayCheck.ProblemWithName(OSPlatform.Create(system.ToUpperInvariant()), name => environment.GetValueOrDefault(name));

        if (expected is null)
            Assert.Null(problem);
        else
            Assert.Contains(expected, problem);
        // Applies to each row, with null read as empty text, because the problem is meant to be
        // shown as a single line.
        Assert.DoesNotContain('\n', problem ?? "");
    }

    /// <summary>A server that answers, however it answers, is judged within the time limit, in one line.</summary>
    [Theory]
    [InlineData(FakeXServer.Manner.LetsInWithCookie, true, null)]
    [InlineData(FakeXServer.Manner.LetsInWithCookie, false, "the X server at DISPLAY=\"{0}\" refused our authorisation (\"" + FakeXServer.Refusal + "\"; we showed no cookie for it in ")]
    [InlineData(FakeXServer.Manner.Refuses, true, "the X server at DISPLAY=\"{0}\" refused our authorisation (\"" + FakeXServer.Refusal + "\"; we showed the cookie from ")]
    [InlineData(FakeXServer.Manner.HangsUp, true, "the X server at DISPLAY=\"{0}\" hung up without answering")]
    [InlineData(FakeXServer.Manner.WelcomesThenHangsUp, true, "the X server at DISPLAY=\"{0}\" hung up without answering")]
    [InlineData(FakeXServer.Manner.NeverAnswers, true, "the X server at DISPLAY=\"{0}\" did not answer within 3 seconds")]
    [InlineData(FakeXServer.Manner.SaysFirstByteOnly, true, "the X server at DISPLAY=\"{0}\" did not answer within 3 seconds")]
    [InlineData(FakeXServer.Manner.WelcomesThenFallsSilent, true, "the X server at DISPLAY=\"{0}\" did not answer within 3 seconds")]
    [InlineData(FakeXServer.Manner.WelcomesByteByByte, true, "the X server at DISPLAY=\"{0}\" did not answer within 3 seconds")]
    [InlineData(FakeXServer.Manner.SpeaksHttp, true, "what answers at DISPLAY=\"{0}\" does not speak X")]
    public void The_server_is_greeted_with_the_cookie_of_the_authority_file_and_its_answer_said(FakeXServer.Manner manner, bool fileHoldsCookie, string? expected)
    {
        // The manner decides what the server does after the greeting. The row that answers byte by
        // byte still expects the 3-second message, so the limit must cover the whole answer and
        // not start afresh with each byte.
        using var server = new FakeXServer(manner, Cookie);
        var authority = Path.GetTempFileName();
        try
        {
            // An entry for another display comes first, with another cookie; a loopback server goes by the host name.
            var host = Encoding.ASCII.GetBytes(Dns.GetHostName());
            // This entry is always there, so a check that took the first cookie without comparing
            // display numbers would show the wrong one and be refused.
            var entries = new List<byte[]> { AuthorityEntry(256, host, server.number + 1, new byte[16]) };
            // Without the entry the file is still valid but has nothing for this display, which is
            // the case where the message says that no cookie was shown.
            if (fileHoldsCookie)
                entries.Add(AuthorityEntry(256, host, server.number, Cookie));
            // Entries simply follow one another, with no header or separator, so joining their
            // bytes makes a complete file.
            File.WriteAllBytes(authority, entries.SelectMany(entry => entry).ToArray());

            var problem = ProblemWithServer(server.display, authority);

            if (expected is null)
                Assert.Null(problem);
            else
                Assert.Contains(string.Format(expected, server.display), problem);
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary file is left behind.
            File.Delete(authority);
        }
    }

    /// <summary>
    /// An authority file is read only when it is a regular file, as a pipe or a device would hold the start; one that
    /// is not there is no cookie, and the server is asked without one.
    /// </summary>
    [Theory]
    [InlineData("pipe", "the authority file {0} is a pipe, not a regular file")]
    [InlineData("device", "the authority file {0} is a device, not a regular file")]
    [InlineData("folder", "the authority file {0} is a folder, not a regular file")]
    [InlineData("missing", "refused our authorisation (\"" + FakeXServer.Refusal + "\"; we showed no cookie for it in {0})")]
    public void An_authority_file_that_is_not_a_regular_file_is_said_and_a_missing_one_shows_no_cookie(string kind, string expected)
    {
        // Lets the client in only with the cookie, so the row for the missing file ends in a
        // refusal, while the other rows must be stopped by the kind of file.
        using var server = new FakeXServer(FakeXServer.Manner.LetsInWithCookie, Cookie);
        // A folder per test gives the pipe and the missing file a path that nothing else uses.
        var folder = Directory.CreateTempSubdirectory("gatewarden-authority-");
        try
        {
            // The pipe is made through libc and the device is /dev/null, so these rows need a Unix
            // system.
            var authority = kind switch
            {
                "pipe" => MakePipe(Path.Combine(folder.FullName, "pipe")),
                "device" => "/dev/null",
                "folder" => folder.FullName,
                _ => Path.Combine(folder.FullName, "missing"),
            };

            var problem = ProblemWithServer(server.display, authority);

            // The same path that went into the environment fills {0}, so the message must name the
            // file exactly as it was given.
            Assert.Contains(string.Format(expected, authority), problem);
        }
        finally
        {
            // Removes the pipe along with the folder, or the folder itself where that was the
            // authority path.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_display_number_where_nothing_listens_is_said()
    {
        // The prefix unix/ asks for the local socket, and the number becomes part of its path:
        // 4093 gives X4093. The test counts on no server using that number.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = "unix/:4093" };

        // Called directly and not through the helper, as there is no server that could keep it
        // waiting and no authority file to name.
        var problem = DisplayCheck.ProblemWithServer(OSPlatform.Linux, name => environment.GetValueOrDefault(name));

        Assert.Contains("no X server answers at DISPLAY=\"unix/:4093\" (nothing at /tmp/.X11-unix/X4093)", problem);
    }

    // The whole probe keeps to its time limit; the bound here is only generous, so that a wait without end fails the test.
    private static string? ProblemWithServer(string display, string authority)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["XAUTHORITY"] = authority };
        // LongRunning asks for a thread outside the pool, since the check may block for seconds
        // while other tests need pool threads.
        var probe = Task.Factory.StartNew(() => DisplayCheck.ProblemWithServer(OSPlatform.Linux, name => environment.GetValueOrDefault(name)), TaskCreationOptions.LongRunning);
        // Wait returns false when the time is up and throws if the check itself threw. The bound
        // is ten times the 3 seconds of the check, and failing here also keeps the reads of Result
        // below from blocking.
        Assert.True(probe.Wait(TimeSpan.FromSeconds(30)), "the display check did not end");
        Assert.DoesNotContain('\n', probe.Result ?? "");
        return probe.Result;
    }

    /// <summary>
    /// Returns its argument so that it can stand as an arm of the switch that picks the authority
    /// path.
    /// </summary>
    private static string MakePipe(string path)
    {
        // C# has no octal literals, so the mode is parsed in base 8: "600" is 6 * 64 = 384, read
        // and write for the owner. mkfifo returns 0 on success.
        Assert.Equal(0, MakeFifo(path, Convert.ToUInt32("600", 8)));
        return path;
    }

    /// <summary>
    /// The path is marshalled as UTF-8 because the C function takes a string of bytes, not of
    /// UTF-16 characters.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    // Family, then address, display number, cookie name and cookie, each counted in two big-endian bytes.
    private static byte[] AuthorityEntry(ushort family, byte[] address, int number, byte[] cookie)
    {
        // The order is fixed by the format. The display number is written as decimal digits in
        // text, so 12 becomes the two characters "12" and not a binary number.
        var fields = new[] { address, Encoding.ASCII.GetBytes(number.ToString()), Encoding.ASCII.GetBytes("MIT-MAGIC-COOKIE-1"), cookie };
        var entry = new List<byte>();
        // One buffer serves for the family and for each length; AddRange copies its bytes, so
        // overwriting it later does not change what was added.
        var two = new byte[2];
        // The family is itself a two-byte number and has no length in front: 256 is written as 01
        // 00.
        BinaryPrimitives.WriteUInt16BigEndian(two, family);
        entry.AddRange(two);
        foreach (var field in fields)
        {
            // The length counts bytes: the 18 characters of the cookie name give 00 12 in hex, and
            // a 16-byte cookie gives 00 10. With a 3-byte host and display 12 the whole entry
            // takes 2 + 5 + 4 + 20 + 18 = 49 bytes.
            BinaryPrimitives.WriteUInt16BigEndian(two, (ushort)field.Length);
            entry.AddRange(two);
            entry.AddRange(field);
        }
        return entry.ToArray();
    }
}
