/*
 * Gives Player the helpers the launch tests share: reading the save and the log, adding fish, and
 * answering backend requests from a spy through a transport set on the current platform services.
 */
using System.Text.Json;
using Pawlour.StandIns;

namespace Pawlour.Tests.Boot;

/// <summary>What the stories of launching, saving and failing have in common.</summary>
static class BootVerbs
{
    public const string LoginDialogue = "ModalLoginErrorDialoguePanel";

    public static LaunchOptions CloudSaves => new("""{"SaveLocally":false}""");

    extension(Player player)
    {
        public string SavePath => Path.Combine(player.DataFolder, "WorldInstance.json");

        public WorldInstance SaveFile => RecordJson.Read<WorldInstance>(File.ReadAllText(player.SavePath));

        public int TimesLogged(string start) =>
            player.Host.Log.Count(entry => entry.Message.StartsWith(start, StringComparison.Ordinal));

        // Adds to the balance and does not set it: 70 and Earn(7) make 77.
        public void Earn(long fish) => player.Get<InventoryManager>().ModifyCurrency(Currency.SC, fish);

        /// <summary>Shows each request of this launch to a spy, who may answer in the backend's place.</summary>
        public InProcessTransport Intercept(Func<BackendRequest, BackendReply?> spy)
        {
            var backend = new LocalBackend(Path.Combine(player.DataFolder, "backend"), () => Time.UtcNow);
            // A null from the spy passes the request on to the backend; any other reply is used
            // instead, and the backend never sees that request.
            var transport = new InProcessTransport(request => spy(request) ?? backend.Handle(request));
            PlatformServices.Current.Transport = transport;
            return transport;
        }

        // Each interception installs a new transport, so a later one replaces these settings.
        public void ServeSettings(object settings) => player.Intercept(request =>
            request.Path.EndsWith("/settings") ? BackendReply.Text(JsonSerializer.Serialize(settings)) : null);
    }
}
