/*
 * Lists, by reflection, the bindings in a level 6 game's two containers that hold a null, adds the
 * host's warnings, and reports it all through a deliberate test failure.
 */
using System.Reflection;
namespace Pawlour.Tests.DevTools;
public sealed class Scratch
{
    [Fact]
    public void Go()
    {
        using var p = Player.WithSave(Saves.Level(6));
        var o = new List<string>();
        foreach (var c in new[]{p.Host.Scene.Container, p.Runtime.Scenes.Persistent.Container}) {
        var d = (IDictionary)typeof(Container).GetField("bindings", BindingFlags.NonPublic|BindingFlags.Instance)!.GetValue(c)!;
        // Only a field declared exactly as object counts; a null in a more specific type is passed
        // over.
        foreach (DictionaryEntry e in d)
            if (e.Value!.GetType().GetFields(BindingFlags.NonPublic|BindingFlags.Instance|BindingFlags.Public).Any(f => f.FieldType == typeof(object) && f.GetValue(e.Value) == null)) o.Add(e.Key.ToString()!);
        }
        Assert.Fail(string.Join("\n", o.Concat(p.Host.Warnings.Select(w => w.Message))));
    }
}
