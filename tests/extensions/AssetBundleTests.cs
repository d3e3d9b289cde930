/*
 * Exercises AssetBundleManager end to end: manifests, downloads, the disk cache, reference counts
 * and scene changes. A small HTTP server on the loopback interface answers from the served
 * dictionary, which tests change to alter what the next download returns. Run starts a manager
 * coroutine and steps the host until it finishes, and Fetch builds on it to register and read one
 * bundle from a clean manager. Downloads finish on other threads, so those tests wait on a
 * condition and not on a fixed amount of game time.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tovarin.Engine.Drawing;
using Tovarin.Engine.Hosting;
using Tovarin.Extensions.Managers;

namespace Tovarin.Extensions.Tests;

public sealed class AssetBundleTests : IDisposable
{
    const string Menu = """{ "Assets": [{ "Name": "special", "Text": "tuna" }] }""";

    readonly HeadlessHost host = new();
    readonly AssetBundleManager bundles = new();
    /// <summary>
    /// Port 0 lets the system choose a free port, so the real one is known only after Start.
    /// </summary>
    readonly TcpListener server = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Concurrent because the server task reads it while a test may be writing.
    /// </summary>
    readonly ConcurrentDictionary<string, string> served = new() { ["/menu"] = Menu };

    public AssetBundleTests()
    {
        server.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>
    /// Read this after Start; before that the endpoint still carries port 0.
    /// </summary>
    string Site => $"http://{server.LocalEndpoint}";
    /// <summary>
    /// Directory.GetFiles throws if the folder does not exist, so a test must have cached something
    /// before reading this.
    /// </summary>
    string[] CachedFiles => Directory.GetFiles(Path.Combine(host.Runtime.DataFolder, "AssetBundleCache"));

    public void Dispose()
    {
        // Stopping the listener makes the pending accept throw, which ends the Serve loop; its
        // task is discarded, so the exception reaches no test.
        server.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// The bundle name is given in two casings and through two different calls, yet one load line
    /// is logged. The names are sorted before comparing, so the order of the answers is left open.
    /// </summary>
    [Fact]
    public void Two_requests_in_one_frame_share_one_read()
    {
        Run(bundles.RegisterBundleManifestFromStreamingAssets());
        List<Sprite?> sprites = [];

        bundles.GetSpriteFromAtlasAsync("Traits", "Traits", "Trait_1", sprites.Add);
        bundles.GetAssetFromBundleAsync<Sprite>("TRAITS", "Trait_2", sprites.Add);
        host.Run(1);

        Assert.Equal(["traits/Trait_1", "traits/Trait_2"], sprites.Select(sprite => sprite?.Name).Order());
        Assert.Single(host.Log, line => line.Message == "AssetBundle loaded: traits");
    }

    [Fact]
    public void A_wrong_checksum_is_refused_and_the_cached_version_still_serves()
    {
        var bytes = Encoding.UTF8.GetBytes(Menu);
        // 0xcbf43926 is the standard CRC-32 check value for the digits 1 to 9, so this pins the
        // algorithm before the test relies on it.
        Assert.Equal(0xcbf43926, Checksums.Crc("123456789"u8));
        Assert.Equal("tuna", Fetch(Checksums.Hash(bytes), Checksums.Crc(bytes)));
        var cached = Assert.Single(CachedFiles);

        var newer = served["/menu"] = Menu.Replace("tuna", "eel");
        // The hash fits the new content, so the refusal comes from the checksum alone.
        Assert.Null(Fetch(Checksums.Hash(Encoding.UTF8.GetBytes(newer)), crc: 1));
        // A crc of 0 asks for no checksum test, so here it is the hash that matches nothing.
        Assert.Null(Fetch(hash: 1, crc: 0));

        Assert.Equal([cached], CachedFiles);
        // The server now holds "eel", so "tuna" can come only from the cached file.
        Assert.Equal("tuna", Fetch(Checksums.Hash(bytes), crc: 0));
    }

    /// <summary>
    /// Opening a pipe that has no writer blocks, so a loader that simply opened the path would hang
    /// here. A pipe in the cache leads to a new download, while a pipe as the bundle's own file
    /// gives null and leaves the cache untouched.
    /// </summary>
    [Theory]
    [InlineData("the cached copy", "tuna")]
    [InlineData("the bundle's own file", null)]
    public void A_bundle_file_that_is_a_pipe_is_passed_over_at_once(string which, string? special)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var hash = Checksums.Hash(Encoding.UTF8.GetBytes(Menu));
        Assert.Equal("tuna", Fetch(hash, crc: 0));
        var cached = Assert.Single(CachedFiles);
        var pipe = which == "the cached copy" ? cached : Path.Combine(host.Runtime.DataFolder, "menu");
        // mkfifo refuses a path that exists, so the cached file must go first; in the other case
        // there is nothing to delete and the call does nothing.
        File.Delete(pipe);
        using (var make = Process.Start("mkfifo", [pipe]))
            make.WaitForExit();

        // A cached copy that cannot be read only costs another download, which then takes its place.
        Assert.Equal(special, which == "the cached copy" ? Fetch(hash, crc: 0) : Fetch(hash: null, crc: 0, pipe));
        Assert.Equal(Menu, File.ReadAllText(cached));
    }

    /// <summary>
    /// The build target placeholder becomes Android, a path the server does not know, so it answers
    /// 404. Two failures are expected, first with the address and then with "Bundle", and the
    /// result callback gets false.
    /// </summary>
    [Fact]
    public void An_unreadable_manifest_is_a_failure_even_when_auto_loading()
    {
        bool? success = null;
        List<string> failures = [];
        bundles.OnDownloadFailure += (_, text) => failures.Add(text);

        Run(bundles.RegisterBundleManifestFromUrl($"{Site}/[BUILD_TARGET]", autoLoadAssets: true, result => success = result));

        Assert.False(success);
        Assert.Equal([$"{Site}/Android", "Bundle"], failures);
    }

    /// <summary>
    /// Accepted names resolve beside the manifest, so "menu" leads to /menu. The refused ones climb
    /// with dots, percent-encoded dots or a backslash, or start at the root. The verbatim string
    /// holds two backslashes because JSON reads them as one.
    /// </summary>
    [Theory]
    [InlineData("menu", true)]
    [InlineData("../menu", false)]
    [InlineData("a/../../menu", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("%2e%2e/menu", false)]
    [InlineData(@"..\\menu", false)]
    public void A_manifest_cannot_lead_out_of_its_folder(string name, bool accepted)
    {
        served["/list"] = $$"""{ "Bundles": [{ "Name": "{{name}}" }] }""";

        Run(bundles.RegisterBundleManifestFromUrl($"{Site}/list", autoLoadAssets: true));

        Assert.Equal(accepted, bundles.IsBundleLoaded(name));
        Assert.Equal(!accepted, host.Warnings.Any(line => line.Message.Contains("outside")));
    }

    [Fact]
    public void A_second_manifest_is_read_from_its_own_address_and_the_same_one_again_adds_nothing()
    {
        served["/first"] = """{ "Bundles": [{ "Name": "menu" }] }""";
        served["/second"] = """{ "Bundles": [{ "Name": "menu", "Path": "menu" }, { "Name": "desserts", "Path": "menu" }] }""";

        Run(bundles.RegisterBundleManifestFromUrl($"{Site}/first"));
        Run(bundles.RegisterBundleManifestFromUrl($"{Site}/first"));
        // Counted before the second manifest is read, because that one repeats "menu" as well and
        // could change the number.
        Assert.Equal(2, host.Warnings.Count(line => line.Message.Contains("multiple times")));

        Run(bundles.RegisterBundleManifestFromUrl($"{Site}/second"));
        Assert.True(bundles.IsBundleRegistered("desserts"));
    }

    /// <summary>
    /// The first registration is killed before the host takes a step. The task object is then asked
    /// for again, and the same registration has to run to its end.
    /// </summary>
    [Fact]
    public void Killing_the_tasks_does_not_block_later_loads()
    {
        bundles.GetTaskObject().StartRoutine(bundles.RegisterBundleManifestFromStreamingAssets());
        bundles.KillAllTasks();

        var retry = bundles.GetTaskObject().StartRoutine(bundles.RegisterBundleManifestFromStreamingAssets());
        host.Run(1);

        Assert.True(retry.IsDone && bundles.IsBundleRegistered("Traits"));
    }

    [Fact]
    public void A_stopped_download_fails_and_a_bundle_that_unloads_after_use_comes_back_on_demand()
    {
        bundles.RegisterBundle("Menu", null, 0, $"{Site}/menu", autoUnloadAfterUse: true);
        // Starts as non-null, so a null later shows that the callback ran and was handed null.
        string? special = "";
        var stopped = Routine.Start(bundles.GetAssetFromBundleTask<string>("Menu", "special", text => special = text));
        // Stopped before any host step, so the download cannot have been delivered yet.
        bundles.StopAllDownloads();
        host.StepUntil(() => stopped.IsDone);

        Assert.Null(special);
        Assert.Contains(host.Warnings, line => line.Message == "Unknown failure loading AssetBundle (menu)");

        Run(bundles.GetAssetFromBundleTask<string>("Menu", "special", text => special = text));
        Assert.Equal("tuna", special);
        // The bundle was registered to unload after use, so it is gone again although the text was
        // delivered.
        Assert.False(bundles.IsBundleLoaded("Menu"));
    }

    /// <summary>
    /// Holds are counted: two preserves need two releases, and the bundle unloads with the second.
    /// </summary>
    [Fact]
    public void A_bundle_stays_until_its_last_release()
    {
        Run(bundles.RegisterBundleManifestFromStreamingAssets(autoLoadAssets: true));
        bundles.PreserveAssetBundle("Traits");
        bundles.PreserveAssetBundle("Traits");

        bundles.ReleaseAssetBundle("Traits");
        Assert.True(bundles.IsBundleLoaded("Traits"));

        bundles.ReleaseAssetBundle("Traits");
        Assert.False(bundles.IsBundleLoaded("Traits"));
    }

    [Fact]
    public void Only_a_living_manager_from_an_earlier_scene_unloads_on_a_scene_change()
    {
        List<string> unloads = [];
        var disposed = new AssetBundleManager();
        disposed.Dispose();
        // Attached after Dispose, so anything Dispose itself raises is not recorded; the list
        // shows just what the scene change causes.
        disposed.OnAssetBundlesUnloaded += () => unloads.Add("disposed");
        bundles.OnAssetBundlesUnloaded += () => unloads.Add("living");
        // This manager is created while the new scene loads, so it must survive that same change.
        host.Runtime.Scenes.Register("Cafe", _ => new AssetBundleManager().OnAssetBundlesUnloaded += () => unloads.Add("new"));

        host.Runtime.Scenes.Load("Cafe");
        host.Step();

        Assert.Equal(["living"], unloads);
    }

    /// <summary>
    /// The asset loader's completion starts the atlas loader, so the names are heard in two full
    /// rounds. The completion is passed with each of three items but runs once, or more rounds
    /// would follow. The missing sprite answers null in its place and does not stop the rest.
    /// </summary>
    [Fact]
    public void Bulk_loads_answer_in_order_then_complete_and_let_the_atlas_go()
    {
        Run(bundles.RegisterBundleManifestFromStreamingAssets());
        List<string?> heard = [];
        var assets = new AssetBundleBulkLoader<Sprite>(bundles);
        var atlas = new SpriteAtlasBulkLoader(bundles, "Traits", "Traits");
        foreach (var name in new[] { "Trait_2", "Nothing", "Trait_1" })
        {
            assets.AddItem("Traits", name, sprite => heard.Add(sprite?.Name), () => atlas.LoadAllItems(() => heard.Add("done")));
            atlas.AddLoadItem(name, sprite => heard.Add(sprite?.Name));
        }

        assets.LoadAllItems();
        host.Run(1);

        string?[] round = ["traits/Trait_2", null, "traits/Trait_1"];
        Assert.Equal([.. round, .. round, "done"], heard);
        Assert.False(bundles.IsBundleLoaded("Traits"));
    }

    string? Fetch(UInt128? hash, uint crc, string? address = null)
    {
        string? special = null;
        // Clears the earlier registration so that "Menu" can be registered with new values; the
        // files in the cache outlive the reset, which the cache tests depend on.
        bundles.ResetManager();
        bundles.RegisterBundle("Menu", hash, crc, address ?? $"{Site}/menu");
        Run(bundles.GetAssetFromBundleTask<string>("Menu", "special", text => special = text));
        return special;
    }

    void Run(IEnumerator task)
    {
        var routine = Routine.Start(task);
        // StepUntil fails the test if the routine is not done within a minute of real time.
        host.StepUntil(() => routine.IsDone);
    }

    async Task Serve()
    {
        while (true)
        {
            using var client = await server.AcceptTcpClientAsync();
            using var request = new StreamReader(client.GetStream());
            // A request line such as "GET /menu HTTP/1.1" yields "/menu"; a client that closes
            // without sending gives an empty path and so a 404.
            var path = (await request.ReadLineAsync())?.Split(' ')[1] ?? "";
            // Reads the headers up to the blank line that ends them.
            while (await request.ReadLineAsync() is { Length: > 0 })
                continue;

            var status = served.TryGetValue(path, out var body) ? "200 OK" : "404 Not Found";
            // No length is sent, so the client knows the body is complete when the connection
            // closes at the end of this pass.
            await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\nConnection: close\r\n\r\n{body}"));
        }
    }
}
