namespace Pawlour.Testing;

public sealed partial class Player
{
    /// <summary>Every running component of a type that is not on a hidden screen.</summary>
    public List<T> FindAll<T>() where T : class =>
        Runtime.Scenes.FindAll<T>().FindAll(found => found is Component { IsActiveAndEnabled: true } component && IsShown(component.Node));

    /// <summary>Waits for a running component to appear.</summary>
    public T Find<T>(Func<T, bool>? where = null, float seconds = DefaultPatience) where T : class
    {
        T? found = null;
        WaitUntil(() => (found = FindAll<T>().FirstOrDefault(where ?? (_ => true))) != null, seconds, $"a {typeof(T).Name}");
        return found!;
    }

    /// <summary>Waits for a node to be shown. The path may skip levels, as in "ShopUI/CloseButton".</summary>
    public Node Find(string path, float seconds = DefaultPatience)
    {
        WaitUntil(() => IsShown(path), seconds, $"\"{path}\"");
        return Shown(path).Last();
    }

    public bool IsShown(string path) => Shown(path).Any();

    /// <summary>The texts of all the labels that are shown.</summary>
    public IEnumerable<string> Texts() => FindAll<Label>().Select(label => label.Text).Where(text => text.Length > 0);

    public bool Sees(string words) => Texts().Any(text => text.Contains(words, StringComparison.Ordinal));

    static bool IsShown(Node? node) => node == null || (node.IsActive && node.Get<Canvas>() is not { Enabled: false } && IsShown(node.Parent));

    static IEnumerable<Node> Subtree(Node node) => node.IsActive ? node.Children.SelectMany(Subtree).Prepend(node) : [];

    IEnumerable<Node> Shown(string path) => Shown(Runtime, path);

    /// <summary>The nodes of that path that are shown, on any host.</summary>
    public static IEnumerable<Node> Shown(Runtime runtime, string path)
    {
        var names = path.Split('/');
        return runtime.Scenes.Loaded.SelectMany(scene => scene.Roots).SelectMany(Subtree)
            .Where(node => node.Name == names[^1] && Matches(node.Parent, names.Length - 2) && IsShown(node));

        bool Matches(Node? node, int last) => last < 0 || (node != null && Matches(node.Parent, node.Name == names[last] ? last - 1 : last));
    }
}
