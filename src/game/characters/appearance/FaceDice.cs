namespace Pawlour;

/// <summary>
/// The throws that make up the face of a regular who goes by a name: the same name and question answer the same every
/// time, in every run, so that a name never comes with another face.
/// </summary>
public readonly struct FaceDice(string name)
{
    const uint Basis = 2166136261;
    const uint Prime = 16777619;
    const int Steps = 1 << 24;

    /// <summary>From 0 to 1, 1 left out.</summary>
    public float Throw(string question)
    {
        var hash = Basis;
        foreach (var letter in $"{name}\n{question}")
            hash = (hash ^ letter) * Prime;

        // The low bits of this hash mix least, so the throw is taken from the high ones.
        return (hash >> 8) / (float)Steps;
    }
}
