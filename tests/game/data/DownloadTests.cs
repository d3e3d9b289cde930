/*
 * Downloads tables from a loopback server and checks which version the game ends up reading.
 * Publish encrypts files and a manifest into a shared dictionary, the server answers from it by
 * file name, and Download runs DLCManager against it until it finishes or a file fails. Tests then
 * load the tables through the rig's DataManager, to see whether the downloaded, the earlier or the
 * built-in version won.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Pawlour.StandIns;

namespace Pawlour.Tests.Data;

public sealed class DownloadTests : IDisposable
{
    const string OneCat = """{"Items":[{"ID":"CAT_900"}]}""";

    readonly ConcurrentDictionary<string, string> published = new();
    readonly LoopbackServer server;
    readonly DataRig rig;

    public DownloadTests()
    {
        server = new LoopbackServer(request => published.TryGetValue(request.Path.Split('/')[^1], out var file)
            ? BackendReply.Text(file)
            : BackendReply.NotFound);
        // The server has to exist first, since its address goes into the rig here and into dlc_url
        // below.
        rig = new DataRig(settings => settings.DownloadDLC = true, server.Address);
        rig.Get<PlatformSettingsManager>().SetPlatformSettingsData(new()
        {
            dlc_url = $"{server.Address}/",
            settings = new() { dlcVersionsAndroid = [new() { maxBuild = 1, dlcVersion = "1" }] },
        });
    }

    DLCManager Downloads => rig.Get<DLCManager>();

    public void Dispose()
    {
        // The client goes before the server that it talks to.
        rig.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Downloaded_tables_and_texts_replace_the_built_in_ones_and_are_fetched_only_once()
    {
        Publish(
            ("CatInfoData", "json", OneCat),
            ("English", "json", """{"Items":[{"Key":"HC_PLURAL","String":"Pebbles"}]}"""),
            ("notes", "txt", "not a table"));

        Assert.Null(Download());
        rig.Data.LoadTables();
        rig.Data.LoadDLCStringsIfExistsInManifest();

        Assert.Equal(3, Downloads.TotalFilesToDownload);
        Assert.Equal(["CAT_900"], rig.Data.CatsDB.GetAllItemIDs());
        Assert.Equal("Pebbles", LocalizationManager.Instance.GetString("HC_PLURAL"));
        // The manifest is unchanged and its hashes match the stored files, so the second run has
        // nothing to fetch.
        Assert.Null(Download());
        Assert.Equal(0, Downloads.TotalFilesToDownload);
    }

    [Fact]
    public void Tables_read_ahead_give_way_to_downloaded_ones()
    {
        Publish(("CatInfoData", "json", OneCat));
        // Read before the download on purpose: the tables held from this must not win over the
        // newer file when LoadTables runs.
        rig.Data.ReadTablesAhead();

        Assert.Null(Download());
        rig.Data.LoadTables();

        Assert.Equal(["CAT_900"], rig.Data.CatsDB.GetAllItemIDs());
    }

    [Theory]
    [InlineData("CatInfoData.json", true)]
    [InlineData("CatInfoData.json", false)]
    [InlineData(DLCManager.MANIFEST_ASSET_NAME, true)]
    [InlineData(DLCManager.MANIFEST_ASSET_NAME, false)]
    public void A_corrupt_download_is_reported_and_leaves_the_good_file(string fileName, bool decrypts)
    {
        Publish(("CatInfoData", "json", OneCat));
        Assert.Null(Download());
        Publish(("CatInfoData", "json", """{"Items":[{"ID":"CAT_901"}]}"""));
        // Spoils one file after a sound manifest has announced CAT_901. The first form decrypts to
        // JSON that breaks off, the second is a plain web page that was never encrypted, so both
        // the parsing and the decrypting are put to the test.
        published[fileName] = decrypts ? Encrypt("""{"Items":[{"ID":""") : "<html>Sign in to this network</html>";

        Assert.Equal(fileName, Download());

        Assert.True(rig.Data.LoadDLCManifest());
        // CAT_900 comes from the first download, so neither the bad file nor the announced CAT_901
        // has replaced it.
        Assert.Equal("CAT_900", rig.Data.LoadDataBlob<CatInfoData>("CatInfoData").Single().ID);
    }

    [Theory]
    [InlineData("rot")]
    [InlineData("a pipe")]
    [InlineData("a link to /dev/zero")]
    public async Task A_stored_table_that_has_gone_bad_gives_way_to_the_built_in_one(string damage)
    {
        // The commands and /dev/zero below are those of Linux; elsewhere the test ends here and
        // checks nothing.
        if (!OperatingSystem.IsLinux())
            return;
        Publish(("CatInfoData", "json", OneCat));
        Assert.Null(Download());
        var stored = Path.Combine(rig.Host.Runtime.DataFolder, "CatInfoData.json");
        if (damage == "rot")
        {
            DataManager.SaveDLCToFile("CatInfoData.json", damage);
        }
        else
        {
            // The name has to be free before mkfifo or ln can use it. Opening a pipe to read
            // blocks while nobody writes to it, and /dev/zero has no end.
            File.Delete(stored);
            using var make = damage == "a pipe" ? Process.Start("mkfifo", [stored]) : Process.Start("ln", ["-s", "/dev/zero", stored]);
            make.WaitForExit();
        }

        // A table read that never ends would hold the launch for good, so it is given a while and no more.
        var load = Task.Run(rig.Data.LoadTables);
        Assert.True(await Task.WhenAny(load, Task.Delay(TimeSpan.FromMinutes(1))) == load, $"A table that is {damage} hangs the game.");
        // Already finished here; awaiting it lets an exception from the load fail the test.
        await load;

        Assert.True(rig.Data.CatsDB.ContainsID("CAT_001"));
    }

    [Fact]
    public void A_manifest_can_neither_leave_the_data_folder_nor_replace_the_save()
    {
        // Two of the names climb out of the folder, one by its file and one by its type, and the
        // third would land on the save. The download still ends without an error, but none of them
        // is counted as a file to fetch.
        Publish(("../escape", "json", OneCat), ("x", "json/../../y", OneCat), ("WorldInstance", "json", OneCat));

        Assert.Null(Download());

        Assert.Equal(0, Downloads.TotalFilesToDownload);
        Assert.False(File.Exists(PersistenceManager.SavePath));
    }

    /// <summary>
    /// Gives the form #iv#base64, with the sixteen characters of the iv in clear text ahead of the
    /// AES-CBC ciphertext.
    /// </summary>
    static string Encrypt(string text)
    {
        const string iv = "0123456789abcdef";
        using var aes = Aes.Create();
        aes.Key = "wexhollinbracket"u8.ToArray();
        return $"#{iv}#{Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), Encoding.UTF8.GetBytes(iv)))}";
    }

    void Publish(params (string File, string Type, string Text)[] files)
    {
        // Files of earlier calls stay on the server, but the new manifest lists only the ones
        // given here.
        foreach (var (file, type, text) in files)
            published[$"{file}.{type}"] = Encrypt(text);

        // The md5 is taken of the plain text and not of the encrypted bytes that are served.
        published[DLCManager.MANIFEST_ASSET_NAME] = Encrypt(JsonHelper.ToJson(Array.ConvertAll(files, file => new ManifestItemData
        {
            file = file.File,
            type = file.Type,
            md5 = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(file.Text))),
        })));
    }

    /// <summary>Runs a download to its end, and answers the name of the file that failed, if one did.</summary>
    string? Download()
    {
        string? failed = null;
        var finished = false;
        // Handlers from earlier calls stay subscribed, but each sets the local variable of its own
        // call, so they cannot disturb this answer.
        Downloads.OnRetrieveManifestError += (_, _) => failed = DLCManager.MANIFEST_ASSET_NAME;
        Downloads.OnRetrieveFileError += (_, error) => failed = error.Item!.FullPath;
        Downloads.RetrieveManifestAndRequiredDLC(forceAll: false, () => finished = true);

        // The replies come over a real socket, so the wait is bounded by the wall clock and not by frames.
        for (var wait = Stopwatch.StartNew(); !finished && failed is null; rig.Host.Step())
            Assert.True(wait.Elapsed < TimeSpan.FromMinutes(1), "The download never ended.");

        return failed;
    }
}
