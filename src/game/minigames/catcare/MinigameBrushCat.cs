namespace Pawlour.UI;

/// <summary>Stroke the cat from side to side.</summary>
public sealed class MinigameBrushCat() : CatCareMinigame("CAT", fussNeeded: 150)
{
    const float FussPerScreenWidth = 21.7f;
    const float SquaredReach = 0.1f;
    const float SwayPerScreenWidth = -90;
    const float MostSway = 5;
    const float SwayRate = 10;

    float? lastX;

    protected override void ReadInput()
    {
        var pointer = InputRouter.Current.Pointer;
        var point = pointer.Position / Screen.Size;
        var isOnCat = pointer.IsDown && Vector2.DistanceSquared(point, new Vector2(0.5f)) < SquaredReach;
        var stroke = isOnCat ? point.X - (lastX ?? point.X) : 0;
        lastX = pointer.IsDown ? point.X : null;

        var sway = Maths.Clamp(stroke * SwayPerScreenWidth, -MostSway, MostSway);
        DummyCat.Node.LocalRotation = Maths.Lerp(DummyCat.Node.LocalRotation, sway, SwayRate * Time.DeltaTime);
        SetFussing(pointer.IsDown);
        AddProgress(MathF.Abs(stroke) * FussPerScreenWidth);
    }
}
