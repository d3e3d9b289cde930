namespace Tovarin.Extensions;

/// <summary>Finds the main component of a scene.</summary>
public static class SceneExtensions
{
    /// <summary>Looks on the roots themselves, active or not, and never below them.</summary>
    public static T? FindObjectOfTypeInRoot<T>(this Scene scene) where T : class =>
        scene.Roots.Select(root => root.Get<T>()).FirstOrDefault(found => found is not null);
}
