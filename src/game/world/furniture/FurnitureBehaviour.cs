namespace Pawlour.Behaviours;

/// <summary>A piece of furniture in the world. This part is how it looks and stands; the other is how it is carried.</summary>
public partial class FurnitureBehaviour : BehaviourBase
{
    /// <summary>How far the drawing's foot stands above the front edge of the footprint.</summary>
    const float FootInset = 0.05f;

    static readonly Vector2 SelectionBoxMargin = new(0.2f, 0.2f);

    [Inject] readonly NavigationManager navigation = null!;

    FurnitureInteraction[] interactionPoints = [];

    public FurnitureInstance Instance => (FurnitureInstance)ItemInstance!;
    public FurnitureInfoData Info => Instance.Info;
    public IReadOnlyList<FurnitureInteraction> InteractionPoints => interactionPoints;

    /// <summary>The piece's main drawing, for whoever must sort with it.</summary>
    public SpriteRenderer Renderer => Animator.Renderer!;

    FurnitureAnimator Animator => field ??= Node.Child<FurnitureAnimator>("FurnitureRenderer");
    NavigationObstacle Obstacle => NavigationObstacle!;
    BoxCollider Footprint => field ??= Node.Get<BoxCollider>()!;

    /// <summary>Covers the drawing, so that a lamp can be taken by its shade as well as by its foot.</summary>
    BoxCollider Outline => field ??= Node.Child<BoxCollider>("PlayerInteractCollider");

    bool IsOnWall => Info.FurnitureType == FurnitureType.Wall;

    /// <summary>Stands up from the floor, so that it can hide what is behind it or be hidden; a rug or a wall's piece does neither.</summary>
    public bool StandsUp => Info.FurnitureType is not (FurnitureType.Wall or FurnitureType.Rug);

    /// <summary>Where its drawing is, in the world.</summary>
    public Rect Picture => Rect.FromCenter(Outline.Node.Position, Outline.Size);

    // Furniture is never given a mind, and a furnished café holds dozens of pieces.
    protected override bool IsTicked => false;

    /// <summary>Where a drawing's foot goes, from the middle of its footprint.</summary>
    public static Vector2 FootOffset(FurnitureInfoData item)
    {
        var offset = new Vector2(item.RendererOffsetX, item.RendererOffsetY);

        // A moving piece's offset places its skeleton, so it already reaches down to the foot.
        return item.FurnitureType == FurnitureType.InteractiveFurniture
            ? offset
            : offset with { Y = offset.Y + FootInset - Floorplan.CellSize * item.GridSizeY / 2 };
    }

    public virtual void SetColliderActive(bool active) => Footprint.Enabled = Outline.Enabled = active;

    /// <summary>Unlike everything else in the world, furniture stays in view while the player furnishes.</summary>
    public override void UpdateRenderersAndColliders() => SetRenderersActive(IsOnShownMap);

    public override void SetRenderersActive(bool active)
    {
        Animator.Node.SetActive(active);
        SetShadowVisible(active);
    }

    /// <summary>Marks or frees the cells under the piece. Rugs are walked over.</summary>
    public void RefreshFurnitureNavigation(bool placed)
    {
        if (Info.FurnitureType != FurnitureType.Rug)
            Obstacle.SetObstacleActive(placed);
    }

    public bool IsInPlacablePosition() => Obstacle.CanCreateActiveObstacleAtCurrentLocation(Info.FurnitureType);

    /// <summary>Whether a piece in hand would be kept if it were let go here: a place of its own, and one where it can be seen.</summary>
    public bool CanBeDroppedHere() => IsInPlacablePosition() && !IsHiddenByOthers();

    public void ShowGridForThisFurniture() => navigation.SetGridVisible(true, IsOnWall ? FurnitureArea.Wall : FurnitureArea.Floor);

    public void MoveShadow() => Shadow?.Node.LocalPosition -= new Vector2(0, Animator.GetRendererSize().Y / 8);

    public override void UnloadResource() => Animator.UnsetRendererSprite();

    protected virtual void InitializeWithInstance(FurnitureInstance instance)
    {
        instance.SetBehaviour(this);
        Node.Position = new Vector2(instance.PositionX, instance.PositionY);
        Animator.SetFurnitureSprite(Info);
        RefusalSprite.Sprite = Renderer.Sprite;
        GenerateHitbox();
        UpdateSortingLayer();
        if (!IsOnWall && Info.FurnitureType != FurnitureType.Rug && Info.InteractionTag != FurnitureInteractionType.CatScratch)
            GenerateShadow();

        interactionPoints = Array.ConvertAll(FurnitureInteraction.Offsets(Info), AddInteractionPoint);
    }

    void GenerateHitbox()
    {
        Obstacle.SetupHitboxInfo(Info.GridSizeX, Info.GridSizeY);
        Footprint.Size = Obstacle.HitboxSize;
        Node.Child<SpriteRenderer>("SelectionSprite").Size = Footprint.Size + SelectionBoxMargin;

        var foot = FootOffset(Info);
        var drawing = Renderer.Sprite?.Bounds ?? default;
        Animator.SetAnimatorOffset(foot);
        Outline.Node.LocalPosition = RemoveSprite.LocalPosition = foot + drawing.Center;
        Outline.Size = drawing.Size;
        Footprint.SortsWith = Outline.SortsWith = Renderer;
    }

    void UpdateSortingLayer()
    {
        Animator.SetSortingLayer(Info.FurnitureType switch
        {
            FurnitureType.Rug or FurnitureType.Wall => SortingLayer.Rug,
            FurnitureType.FloorObject => SortingLayer.FloorObject,
            _ => SortingLayer.Default,
        });

        // The front of a bed is drawn over the cat that lies in it.
        if (Info.FurnitureType == FurnitureType.FloorObject)
            Animator.ForegroundRenderer?.Layer = SortingLayer.Default;
    }

    void JumpToPoint(Vector2 point)
    {
        Node.Position = point;
        Animator.SetDrawOrderDirty();
    }

    FurnitureInteraction AddInteractionPoint(Vector2 offset)
    {
        var point = new FurnitureInteraction(this, Info.InteractionTag);
        Node.AddChild(new Node("FurnitureInteraction").With(point).At(offset.X, offset.Y));
        return point;
    }

    /// <summary>Makes the scene object of a record: a still piece or a moving one.</summary>
    public sealed class Factory : IFactory
    {
        [Inject] readonly FurnitureRoot root = null!;

        public FurnitureBehaviour Create(FurnitureInstance furniture)
        {
            var piece = furniture.Info.FurnitureType == FurnitureType.InteractiveFurniture
                ? new InteractiveFurnitureBehaviour()
                : new FurnitureBehaviour();
            root.Node.AddChild(FurnitureLayout.Piece(piece));
            piece.InitializeWithInstance(furniture);
            return piece;
        }
    }
}
