/*
 * Keeps one component on a named root node of the persistent scene, reusing both when present.
 */
namespace Tovarin.Extensions.Managers;

/// <summary>Hosts routines that must outlive a scene.</summary>
public sealed class TaskObject : Component
{
    const string NodeName = "AssetBundleManager_TaskObject";

    internal static TaskObject FindOrCreate()
    {
        var scene = Runtime.Current.Scenes.Persistent;
        // A doomed node is passed over and a new one added.
        var node = scene.Roots.FirstOrDefault(root => root is { Name: NodeName, IsDoomed: false }) ?? scene.Add(new Node(NodeName));
        return node.Get<TaskObject>() ?? node.Add<TaskObject>();
    }
}
