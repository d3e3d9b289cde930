using Nimbrel;
using Nimbrel.Data;
using Pawlour.UI;
using Tovarin.Engine.Audio;
using Tovarin.Engine.Json;
using Tovarin.Engine.Skeletons;

namespace Pawlour.Managers;

/// <summary>
/// What the first frames would otherwise read and parse on the main thread, begun on workers while the window opens.
/// Each piece is shared and made once, so whoever wants it first waits for the worker rather than doing it again.
/// </summary>
public static class StartUpWarmUp
{
    /// <summary>Before the window opens: the sounds' recipes, the rigs that the title picture and the café pose and the
    /// drawings they are dressed in, and the message format, which the first message of all takes far longer to read than
    /// any after it.</summary>
    /// <returns>The reading, which a game that never opens waits for before it ends, so that no worker is cut off halfway.</returns>
    public static Task Begin() => Task.WhenAll(
        Task.Run(() => SoundBook.Bundled),
        Task.Run(() =>
        {
            Rig.ReadAhead(CatPortraits.RigName);
            Rig.ReadAhead(CustomerRig.Name);

            // A cat's or customer's look changes at any moment, and the frame where a new piece first shows would read it.
            Art.ReadAhead(CatPortraits.RigName, "customers");
        }),
        Task.Run(() => MessageJson.Read<KeyChainAccessGroupData>("{}")));

    /// <summary>
    /// Once the window is open: each kind of message costs milliseconds to tens of them the first time it is read or
    /// written, and the login's replies come one a frame, so a worker goes through each kind once before the first
    /// arrives. Begun before the window, it would compete with the window's own start for the processor.
    /// </summary>
    public static void ReadLoginRepliesAhead() => Task.Run(() =>
    {
        MessageJson.Read<PlatformSettingsData>("{}");
        MessageJson.ReadOver("""{"userAccount":{},"access_token":""}""", new LoginData());
        MessageJson.Read<User>("{}");
        MessageJson.Read<UserGame<PawlourPublicData>>("""{"public":{}}""");
        MessageJson.Read<int>("0");
        MessageJson.Write(new Dictionary<string, string>());
    });

    /// <summary>
    /// Once the window is open: the title picture, which the first frame shows, is found here and its drawings compiled on
    /// workers while the app is composed, so that the first frame only has to rasterise them.
    /// </summary>
    public static void CompileTitleAhead()
    {
        foreach (var drawing in TitleLayout.Drawings())
            Task.Run(drawing.Artwork.Prepare);
    }

    /// <summary>
    /// Once the café is open: drawings that a screen shows on its first frame with nothing to cover their making, such as
    /// the stairs to the lounge and the portraits that the cat tray and the collection open with. Compiled on a worker
    /// meanwhile, they leave that frame only the rasterising. One at a time, each found on the main thread a frame after the
    /// last is done, so that neither the frames nor the workers the painter needs are held up.
    /// </summary>
    public static IEnumerator CompileAhead(IEnumerable<Sprite> drawings)
    {
        foreach (var drawing in drawings)
        {
            if (drawing.Artwork.IsPrepared)
                continue;

            var compiling = Task.Run(drawing.Artwork.Prepare);
            while (!compiling.IsCompleted)
                yield return null;
        }
    }

    /// <summary>Once the app is composed: the tables, which the login screen leaves time enough to parse.</summary>
    public static void Composed(Container project) => project.Resolve<DataManager>().ReadTablesAhead();
}
