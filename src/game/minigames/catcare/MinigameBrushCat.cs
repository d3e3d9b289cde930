namespace Pawlour.UI;

/// <summary>Stroke the cat from side to side.</summary>
/// <remarks>
/// Strokes are measured on the window's canvas, where the cat is drawn the same size in a window of any shape, so that
/// a stroke across the cat counts the same in a wide window as in a tall one (and while the window swells open). The
/// tuning was made on a phone, whose view is as wide as the reference canvas.
/// </remarks>
public sealed class MinigameBrushCat() : CatCareMinigame("CAT", fussNeeded: 150)
{
    const float FussPerPhoneWidth = 21.7f;
    const float SwayPerPhoneWidth = -90;
    const float MostSway = 5;
    const float SwayRate = 10;

    /// <summary>The finger strokes the cat anywhere in the porthole round it.</summary>
    const float Reach = MinigameWindowLayout.Diameter / 2;

    static float PhoneWidth => Canvas.ReferenceSize.X;

    float? lastX;

    Node WindowCanvas => field ??= Node.FindInParents<Canvas>()!.Node;

    protected override void ReadInput()
    {
        var pointer = InputRouter.Current.Pointer;
        var point = WindowCanvas.ToLocal(Camera.Main.ScreenToWorld(pointer.Position)) - WindowCanvas.ToLocal(RectNode.WorldRect.Center);
        var isOnCat = pointer.IsDown && point.LengthSquared() < Reach * Reach;
        var stroke = isOnCat ? (point.X - (lastX ?? point.X)) / PhoneWidth : 0;
        lastX = pointer.IsDown ? point.X : null;

        var sway = Maths.Clamp(stroke * SwayPerPhoneWidth, -MostSway, MostSway);
        DummyCat.Node.LocalRotation = Maths.Lerp(DummyCat.Node.LocalRotation, sway, SwayRate * Time.DeltaTime);
        SetFussing(pointer.IsDown);
        AddProgress(MathF.Abs(stroke) * FussPerPhoneWidth);
    }
}
