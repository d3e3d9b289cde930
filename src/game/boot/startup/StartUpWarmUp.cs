using Nimbrel;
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
    /// <summary>Before the window opens: the sounds' recipes, the rigs that the title picture and the café pose, and the
    /// message format, which the first message of all takes far longer to read than any after it.</summary>
    public static void Begin()
    {
        Task.Run(() => SoundBook.Bundled);
        Task.Run(() =>
        {
            Rig.ReadAhead(CatPortraits.RigName);
            Rig.ReadAhead(CustomerRig.Name);
        });
        Task.Run(() => MessageJson.Read<KeyChainAccessGroupData>("{}"));
    }

    /// <summary>Once the app is composed: the tables, which the login screen leaves time enough to parse.</summary>
    public static void Composed(Container project) => project.Resolve<DataManager>().ReadTablesAhead();
}
