/*
 * Empties a heap into a bin, one piece for each tap anywhere on the pile. OnTapStart picks the
 * piece, swings the tool, starts the toss and raises the progress, and the bin fills only when the
 * toss lands.
 */
namespace Pawlour.UI;

/// <summary>A pile that goes down by one piece a tap, each piece tossed to where it belongs.</summary>
public sealed class PileMGInteraction : InteractableBehaviour
{
    const float TossTime = 0.4f;
    const float TossHeight = 1;

    /// <summary>
    /// Also the position of the last piece taken, counted from the end of Pieces.
    /// </summary>
    int taken;

    MinigameBase Game => field ??= Node.FindInParents<MinigameBase>()!;

    /// <summary>The topmost comes last.</summary>
    IReadOnlyList<Node> Pieces => field ??= [.. Node.Child("Pieces").Children];

    public override void OnTapStart(PointerEvent data)
    {
        // The game is already ending, but taps can still arrive.
        if (taken == Pieces.Count)
            return;

        // Incremented before use: the first tap reads ^1, the top piece of the heap.
        var piece = Pieces[^++taken];
        var share = (float)taken / Pieces.Count;
        SwingToolAt(piece);
        Toss(piece, share);
        Game.Audio.PlayAudioEvent(AudioEvent.Scrubbing);
        Game.SetProgress(share);
        if (taken == Pieces.Count)
            Game.ExitMinigame(giveReward: true);
    }

    void SwingToolAt(Node piece)
    {
        var tool = Node.Child("Tool");
        tool.KillTweens();
        tool.TweenMove(piece.Position, 0.08f);
        tool.Turned(-24).TweenRotate(0, 0.35f).SetEase(Ease.OutBack);

        var bits = Node.Child<ParticleEmitter>("Bits");
        bits.Node.Position = piece.Position;
        bits.Play();
    }

    void Toss(Node piece, float share)
    {
        var bin = Node.Child("Bin");
        var contents = bin.Child("Contents");
        piece.TweenRotate(piece.LocalRotation + 200, TossTime);
        piece.TweenScale(0.55f, TossTime);
        // Each toss carries its own share, so quick taps still fill the bin step by step. The
        // square root makes the area of the contents follow the share: a quarter of the pieces
        // gives a scale of 0.5.
        piece.TweenJump(contents.Position, TossHeight, TossTime).SetEase(Ease.Linear).OnComplete(() =>
        {
            piece.SetActive(false);
            contents.TweenScale(MathF.Sqrt(share), 0.15f);
            bin.KillTweens();
            bin.LocalScale = new Vector2(1.08f, 0.92f);
            bin.TweenScale(1, 0.3f).SetEase(Ease.OutBack);
        });
    }
}
