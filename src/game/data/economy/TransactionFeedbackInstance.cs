namespace Pawlour.Instances;

/// <summary>How the screen should show a transaction.</summary>
public sealed class TransactionFeedbackInstance
{
    /// <summary>Whether the counter waits for the flying currency before it counts up.</summary>
    public bool WaitForFeedback;

    float PositionX;
    float PositionY;

    /// <summary>Where the flying currency sets off.</summary>
    public Vector2 Origin
    {
        get => new(PositionX, PositionY);
        set => (PositionX, PositionY) = (value.X, value.Y);
    }
}
