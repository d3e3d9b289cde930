using System.CommandLine;
using System.Runtime;
using System.Text.Json;
using Pawlour.Desktop;
using Pawlour.StandIns;

const long LargestSettingsFile = 1 << 20;

// What ReadyToRun leaves to the JIT, mostly generic code over the game's own types, would take the main thread several hundred
// milliseconds of its start. The last launch's list of it lets other cores compile it ahead; it lies beside the build that made it.
const string CompiledAheadList = "startup.jitprofile";

// First of all: the C library settles how many heaps it may make once several threads have made their own.
FreedMemory.ShareHeaps();

var data = new Option<string>("--data")
{
    Description = "The folder for saves and preferences.",
    HelpName = "DIR",
    DefaultValueFactory = _ => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Pawlour"),
};
var settings = new Option<string>("--settings") { Description = "A JSON file of settings to play with.", HelpName = "FILE" };
var server = new Option<string>("--server") { Description = "Keep saves on the backend at this address.", HelpName = "URL" };
var developer = new Option<bool>("--dev") { Description = "Turn on the developer menu and the full log." };

var command = new RootCommand("Pawlour, a cat café.") { data, settings, server, developer };
command.SetAction(Play);

var parsed = command.Parse(args);
return parsed.Errors is [var mistake, ..]
    ? Refuse($"{mistake.Message} Try --help.")
    : parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });

int Play(ParseResult line)
{
    if (Tovarin.Engine.CacheSwitches.MistakeInEnvironment() is { } switchSlip)
        return Refuse(switchSlip);

    Uri? address = null;
    if (line.GetValue(server) is { } url
        && !(Uri.TryCreate(url, UriKind.Absolute, out address) && address.Scheme is "http" or "https"))
        return Refuse($"--server needs an http or https address, not \"{url}\".");

    string? settingsJson = null;
    if (line.GetValue(settings) is { } path)
    {
        try
        {
            settingsJson = RegularFile.ReadAllText(path, LargestSettingsFile);
            if (JsonElement.Parse(settingsJson).ValueKind != JsonValueKind.Object)
                return Refuse($"The settings file {path} must hold a JSON object.");

            // A setting of the wrong type, or one that would fail in play, is refused here, before a window opens.
            if (new LaunchOptions(settingsJson).ToSettings().FindMistake() is { } mistake)
                return Refuse($"The settings file {path} cannot be played with: {mistake}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or JsonException)
        {
            return Refuse($"The settings file {path} cannot be read: {error.Message}");
        }
    }

    // Only a launch that goes on to play leaves its list, so that a refused one doesn't shorten it.
    ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
    ProfileOptimization.StartProfile(CompiledAheadList);
    var options = new LaunchOptions(settingsJson, address, line.GetValue(developer));
    return DesktopHost.Run(line.GetRequiredValue(data), runtime =>
    {
        DesktopGame.Start(runtime, options);
        StartUpWarmUp.Composed(runtime.Scenes.Persistent.Container);
    }, options.Developer);
}

static int Refuse(string reason)
{
    Console.Error.WriteLine(reason);
    return 2;
}
