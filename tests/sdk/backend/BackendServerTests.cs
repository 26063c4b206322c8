/*
 * Starts the backend as a loopback server over a temporary folder and checks that it keeps
 * answering through malformed requests, a database file it cannot use and loose Unix permissions.
 * A test that needs a certain state on disk lays it out first, then calls Start, which gives the
 * server two lists to fill with errors and warnings, and then sends raw HTTP through Send, which
 * yields only the status code. The permissions test works through ServerPeer instead, since it
 * needs restarts and sign-ups.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Text;
using Rimfall.Backend;

namespace Tarvex.Tests.Backend;

public sealed class BackendServerTests : IDisposable
{
    private const string Upload = "POST /v0/b/x/o?uploadType=media&name=a HTTP/1.1";
    /// <summary>
    /// Opens with the line break that ends the request line, so it can be appended straight to one;
    /// Send adds the Host header and the blank line after it.
    /// </summary>
    private const string Nothing = "\r\nContent-Length: 0";
    private const string Time = "GET /tarvex-servertime HTTP/1.1";
    private const string Platforms = "GET /api/v1/auth/platforms?accountId=a&gameId=41 HTTP/1.1";

    private readonly TemporaryFolder _folder = new();
    private readonly List<Exception> _errors = [];
    private readonly List<string> _warnings = [];

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The case of 999999999 bytes announces a body that Send never writes and carries no bearer,
    /// so its 401 has to come from the head alone.
    /// </summary>
    [Theory]
    [InlineData("rubbish", 400)]
    [InlineData("POST /v0/b/x/o?uploadType=media HTTP/1.1" + Nothing, 400)]
    [InlineData("POST /v0/b/x/o?name=a HTTP/1.1" + Nothing, 400)]
    [InlineData(Upload + "\r\nContent-Length: 999999999", 401)]
    [InlineData("GET /v0/b/x/o/a?alt=xml HTTP/1.1", 400)]
    [InlineData("GET /v0/b/x/o/..%2fbackend.db?alt=media HTTP/1.1", 401)]
    [InlineData("DELETE /tarvex-servertime HTTP/1.1", 405)]
    [InlineData("POST /api/v2/auth HTTP/1.1" + Nothing, 400)]
    [InlineData("GET /api/v1/auth/platforms HTTP/1.1", 200)]
    [InlineData("DELETE /api/v1/auth/account?accountId=a HTTP/1.1\r\nAuthorization: Bearer a.b.c", 401)]
    [InlineData("GET /custom-token HTTP/1.1", 405)]
    [InlineData("POST /custom-token HTTP/1.1" + Nothing, 400)]
    [InlineData("POST / HTTP/1.1" + Nothing, 400)]
    public void A_bad_request_is_refused_and_the_server_goes_on(string request, int status)
    {
        using var server = Start();
        // The second request goes over a connection of its own and asks for a good answer, which
        // shows that the first did not bring the server down.
        Assert.Equal([status, 200], [Send(server.Address, request), Send(server.Address, Time)]);
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_damaged_database_is_set_aside()
    {
        var file = _folder.Write(BackendServer.DatabaseFileName, new string('x', 5000));
        using var server = Start();

        // This route needs the store, unlike Time, so a 200 shows that a new database has taken
        // the damaged one's place.
        Assert.Equal(200, Send(server.Address, Platforms));
        Assert.Equal(new string('x', 5000), File.ReadAllText(file + ".damaged"));
    }

    [Fact]
    public void A_damaged_database_is_set_aside_in_place_of_an_earlier_one_even_a_folder()
    {
        var file = _folder.Write(BackendServer.DatabaseFileName, new string('x', 5000));
        // A file written below the name makes the ".damaged" path a folder with something in it,
        // which a plain move of a file could not replace.
        _folder.Write(BackendServer.DatabaseFileName + ".damaged/kept", "an earlier one");
        using var server = Start();

        Assert.Equal(200, Send(server.Address, Platforms));
        Assert.Equal(new string('x', 5000), File.ReadAllText(file + ".damaged"));
        Assert.Empty(_errors);
    }

    /// <summary>
    /// A store that can be neither opened nor made anew is left as it is, and the server answers as one out of service, with one
    /// warning, until it can be opened.
    /// </summary>
    [Fact]
    public void A_store_that_cannot_be_used_leaves_the_server_out_of_service_until_it_can()
    {
        var store = Path.Join(_folder.Path, BackendServer.DatabaseFileName);
        // SQLite cannot open a folder as a database, and the file inside shows later whether
        // anything was cleared away.
        File.WriteAllText(Path.Join(Directory.CreateDirectory(store).FullName, "kept"), "what it held");
        using var server = Start();

        // Two failing requests must leave one warning between them, and Time still answers because
        // it does not need the store.
        Assert.Equal([503, 503, 200], [Send(server.Address, Platforms), Send(server.Address, Platforms), Send(server.Address, Time)]);
        Assert.Contains(store, Assert.Single(_warnings));
        Assert.Equal("what it held", File.ReadAllText(Path.Join(store, "kept")));

        // The server is not restarted here, so the 200 below requires it to try the store again on
        // a later request.
        Directory.Delete(store, recursive: true);
        Assert.Equal(200, Send(server.Address, Platforms));
        Assert.Empty(_errors);
    }

    /// <summary>Windows has no such modes; its data folder is the user's by its place.</summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void The_database_and_its_folder_are_the_users_alone_even_where_they_were_not()
    {
        const UnixFileMode Open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        using var server = new ServerPeer();
        string[] files = [server.DatabaseFile, server.DatabaseFile + "-wal", server.DatabaseFile + "-shm"];
        // Reads the modes afresh at each call, the folder first. A missing file would throw, so a
        // sign-up has to come before it, to have the journal files in place.
        UnixFileMode[] Modes() => [File.GetUnixFileMode(server.Folder), .. files.Select(File.GetUnixFileMode)];
        // In octal, 700 for the folder and 600 for each of the three files.
        UnixFileMode[] ownerOnly = [UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, .. files.Select(_ => OwnerOnly)];

        // Only the folder is loosened in this round, to 754; the next round sets it to 755 and the
        // files to 644.
        server.Restart(whileDown: () => File.SetUnixFileMode(server.Folder, Open | UnixFileMode.UserExecute | UnixFileMode.GroupExecute));
        server.SignUp("device-a");
        Assert.Equal(ownerOnly, Modes());

        server.Restart(whileDown: () =>
        {
            File.SetUnixFileMode(server.Folder, Open | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
            // The "-wal" and "-shm" files may be gone once the server has closed the database, so
            // only those present are changed.
            foreach (var file in files.Where(File.Exists))
            {
                File.SetUnixFileMode(file, Open);
            }
        });
        server.SignUp("device-b");
        Assert.Equal(ownerOnly, Modes());
    }

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// The game id 41 matches the one that Platforms asks for.
    /// </summary>
    private LoopbackServer Start() => BackendServer.Start(_folder.Path, TimeProvider.System, new BackendSettings(41), _errors.Add, _warnings.Add);

    /// <summary>
    /// Uses a bare socket because an HTTP client would not send a line such as "rubbish". From
    /// "HTTP/1.1 200 OK" the second word gives 200; a connection closed without an answer makes
    /// ReadLine return null and the test fail.
    /// </summary>
    private static int Send(IPEndPoint server, string head)
    {
        using var client = new TcpClient();
        client.Connect(server);
        client.GetStream().Write(Encoding.ASCII.GetBytes($"{head}\r\nHost: backend\r\n\r\n"));
        return int.Parse(new StreamReader(client.GetStream()).ReadLine()!.Split(' ')[1]);
    }
}
