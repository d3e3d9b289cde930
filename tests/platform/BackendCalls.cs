using System.Text.Json;

namespace Nimbrel.Tests;

/// <summary>Calls of a caller's own making to a local backend on a folder of its own, at a time the test sets.</summary>
public abstract class BackendCalls : IDisposable
{
    protected readonly string folder = Directory.CreateTempSubdirectory("backend-").FullName;
    protected DateTime now = new(2027, 1, 12, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>The backend that a call goes to when it names none.</summary>
    protected abstract LocalBackend Backend { get; }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static string World(int kilobytes) =>
        $$$"""{"userGameBucket":{"InventoryInstance":{"Level":3},"Notes":"{{{new string('n', kilobytes << 10)}}}"}}""";

    /// <summary>What the backend's files take of its disk.</summary>
    protected long Files() => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(path => new FileInfo(path).Length);

    /// <summary>Every account's file, held or at rest.</summary>
    protected List<string> Cafes() =>
        [.. new[] { "users", "resting" }.SelectMany(part => Directory.GetFiles(Path.Combine(folder, part), "*.json")).Select(File.ReadAllText)];

    /// <summary>The accounts that the device finds.</summary>
    protected List<string?> Found(string device, LocalBackend other) => [.. Send("user/findByDeviceId", device, null, null, null, other)
        .GetProperty("users").EnumerateArray().Select(user => user.GetProperty("userAccount").GetProperty("account_id").GetString())];

    protected static int[] Errors(JsonElement reply) => [.. reply.GetProperty("errors").EnumerateArray().Select(code => code.GetInt32())];

    protected JsonElement LogIn(string device, string account, string? peer = null, LocalBackend? other = null) => Send("loginNative", device, null,
        $$"""{"userId":"{{account}}","storeUserId":"{{device}}","socialType":6,"access_token":null,"name":null,"email":null}""", peer, other);

    /// <summary>Opens an account and saves a world in it once; null when the account was refused.</summary>
    protected string? SaveAs(string device, string account, string world, string peer, LocalBackend? other = null)
    {
        var login = LogIn(device, account, peer, other);
        if (Errors(login).Length > 0)
            return null;

        var bearer = login.GetProperty("access_token").GetString()!;
        Assert.Empty(Errors(Send("user", device, bearer, world, peer, other, ("is-diff", "n"), ("save-seq", "1"))));
        return bearer;
    }

    protected JsonElement Send(string call, string device, string? bearer, string? body, params (string Name, string Value)[] more) =>
        Send(call, device, bearer, body, null, null, more);

    protected JsonElement Send(
        string call, string device, string? bearer, string? body, string? peer, LocalBackend? other, params (string Name, string Value)[] more)
    {
        var headers = more.ToDictionary(header => header.Name, header => header.Value);
        headers["device-id"] = device;
        if (bearer != null)
        {
            headers["Authorization"] = $"Bearer {bearer}";
        }

        var reply = (other ?? Backend).Handle(new(new($"http://backend.invalid/clovermead/api/{call}"), headers, body) { Peer = peer });
        return JsonSerializer.Deserialize<JsonElement>(reply.Body);
    }
}
