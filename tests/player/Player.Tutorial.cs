namespace Pawlour.Testing;

// A newcomer who knows nothing of the game, and does whatever the screen is pointing at.
public sealed partial class Player
{
    /// <summary>How long a newcomer looks at an open menu that points at nothing before closing it.</summary>
    const float MenuPatience = 3;

    float secondsLookingAtMenu;

    /// <summary>Takes one hint from the screen, or waits a moment for one. Answers what it did, for telling a story that failed.</summary>
    public string? FollowTheScreen()
    {
        Wait(0.5f);
        if (IsAnyScreenMoving())
            return null;

        var move = FollowDialogue() ?? FollowWindows() ?? FollowBaskets() ?? FollowCatPages()
            ?? FollowDragHint() ?? FollowPointer() ?? FollowCafe();
        secondsLookingAtMenu = move == null && !Get<MenuManager>().AreAllMenusClosed ? secondsLookingAtMenu + 0.5f : 0;
        if (secondsLookingAtMenu < MenuPatience)
            return move;

        secondsLookingAtMenu = 0;
        return TryTap("CloseButton") ?? TryTap(FindAll<AlertingMenuButton>().Find(button => button.IsHighlighted)?.Node);
    }

    string? FollowDialogue() =>
        Dialogues.IsShowing ? TryTap("ModalDialogueUI/Confirm") ?? TryTap("ModalDialogueUI/CloseButton") ?? "read" : null;

    /// <summary>A glowing card, and then the green button that it promised.</summary>
    string? FollowCatPages()
    {
        if (!Get<CatInfoUIController>().IsShowing)
            return TryTap("CatInventoryCard/Guidance");

        var button = FindAll<CatInfoUpgradeCatButton>().FirstOrDefault();
        return button?.Node.Get<CustomButton>()!.Kind == ButtonKind.Go && Get<CatManager>().CatCanBeUpgraded(Find<CatInfoContainer>().Cat)
            ? TryTap(button.Node)
            : null;
    }

    string? FollowDragHint()
    {
        var hint = Get<HintsManager>().DragHint.Node;
        if (!hint.IsActiveInHierarchy || !Get<FurnitureModeUIController>().IsShowing)
            return null;

        PressAt(hint.Position);
        MoveTo(hint.Position + new Vector2(0, 1.8f));
        MoveTo(Camera.Main.View.Center + new Vector2(Rng.Range(-0.5f, 1.5f), Rng.Range(-1f, 0.5f)));
        Release();
        return "dragged the card under the hand into the room";
    }

    /// <summary>The arrow over the heart counter, or a ring round a menu button.</summary>
    string? FollowPointer()
    {
        if (!Get<MenuManager>().AreAllMenusClosed)
            return null;

        if (Shown("TapHeartIconHint").FirstOrDefault() is { } arrow && arrow.Get<Image>()!.Alpha >= 1)
            return TryTap("HeartsImage");

        if (FindAll<CurrencyTooltip>().Exists(tooltip => tooltip.IsOpen))
        {
            TapAt(Camera.Main.View.Center + new Vector2(0, 2));
            return "tapped the tooltip away";
        }

        return FindAll<SoftGuidanceHint>().Where(ring => ring.IsPulsing)
            .Select(ring => TryTap(ring.Node.FindInParents<MenuBarButtonDisplayBase>()?.Node))
            .FirstOrDefault(move => move != null);
    }

    /// <summary>A note to pick up, or a customer dreaming of a cat while one is free.</summary>
    string? FollowCafe()
    {
        if (!Get<MenuManager>().AreAllMenusClosed)
            return null;

        if (Notes.Count > 0)
            return $"picked up {CollectNotes()} notes";

        var customer = FindAll<CustomerBehaviour>().Find(guest => guest.CustomerAI.IsWaitingForService);
        if (customer == null || Get<CatManager>().GetAllFreeCats().Count == 0)
            return null;

        Serve(customer);
        return "served a customer";
    }

    string? TryTap(string path) => Shown(path).Reverse().Select(TryTap).FirstOrDefault(move => move != null);

    string? TryTap(Node? thing)
    {
        if (thing == null || AimAt(thing) is not { } point)
            return null;

        TapAt(point);
        return $"tapped {thing.Name}";
    }
}
