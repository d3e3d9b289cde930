namespace Pawlour.UI;

/// <summary>What a button's colour tells the player.</summary>
public enum ButtonKind
{
    /// <summary>Green: goes on.</summary>
    Go,

    /// <summary>Wood: backs out.</summary>
    Back,

    /// <summary>Grey: not now.</summary>
    Unavailable,

    /// <summary>Coral: cannot be undone.</summary>
    Danger,

    /// <summary>Lilac: gems and the club.</summary>
    Premium,

    /// <summary>Teal: a video or a side trip.</summary>
    Info,

    /// <summary>Gold: waiting for a second tap, or a prize to claim.</summary>
    Attention,

    /// <summary>Cream: a round button that carries an icon.</summary>
    Plain,
}
