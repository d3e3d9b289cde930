namespace Pawlour.Behaviours;

/// <summary>The scene side of a customer: something to tap, and to drop a cat on.</summary>
public sealed class CustomerBehaviour : BehaviourBase, ICatAssignable
{
    const float DoorwayDepth = 0.4f;

    static readonly Vector2 StarOnBubble = new(-0.36f, 0.33f);

    // In from the corner of any wish as the star is on a plain one, so that a VIP's wider wish wears it at its edge too.
    static readonly Vector2 CrownInset = new(0.11f, 0.08f);

    [Inject] readonly HintsManager hints = null!;
    [Inject] readonly CustomerManager customers = null!;
    [Inject] readonly NavigationManager navigation = null!;

    public CustomerInstance Customer => (CustomerInstance)ItemInstance!;
    public CustomerAI CustomerAI => (CustomerAI)AI!;
    public CustomerAnimator Animator => field ??= Node.Child<CustomerAnimator>("CustomerRenderer");
    public CustomerTimer CustomerTimer => field ??= Node.Child<CustomerTimer>("InteractionTimer");
    public CustomerNameRenderer NameTag => field ??= Node.Child<CustomerNameRenderer>("NameRenderer");
    public CustomerBioButton BioButton => field ??= Node.Child<CustomerBioButton>("InfoIcon");
    public LevelRenderer LevelRenderer => field ??= Node.Child<LevelRenderer>("Level");
    public TraitMatchEffect TraitMatchEffect => field ??= Node.Child<TraitMatchEffect>("TraitMatchEffect");

    CanvasGroup Fade => field ??= Node.Get<CanvasGroup>()!;

    /// <summary>The face and hair as drawn this frame: from the neck up, as wide as the whole figure.</summary>
    public Rect FaceArea => Rect.FromMinMax(
        new Vector2(Animator.Animation.WorldBounds.Left, Animator.GetBonePosition(CustomerRig.HeadBone).Y),
        Animator.Animation.WorldBounds.Max);

    /// <summary>Where the customer stands in the room, as the box of <see cref="CustomerLayout.Body"/>.</summary>
    public Rect BodyArea => CustomerLayout.Body.Moved(Node.Position);

    public override void OnTapStart(PointerEvent data) => CustomerAI.HandleBehaviourTap();

    public override void OnDrag(PointerEvent data) => SwitchInputToCameraPanner(data);

    public void SetDisplayLevelRenderer(bool show)
    {
        if (show)
            LevelRenderer.TryShow();
        else
            LevelRenderer.Hide();
    }

    /// <summary>There is one tap hint for the whole line, and whoever has it keeps it.</summary>
    public void SetTapHintTextActive(bool active)
    {
        var hint = hints.TapHint;
        var holder = hint.Node.Parent?.Get<CustomerBehaviour>();
        if (active && holder is null)
        {
            hint.ShowUnder(Node);
        }
        else if (!active && holder == this)
        {
            hint.ResetParent();
            hint.Hide();
        }
    }

    public void SetGlowActive(bool active) => Node.Child("CustomerSpotlight").SetActive(active);

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        CustomerAI.HandleSelectionChanged();
    }

    public bool GetSelected() => IsSelected;

    public void SetInteractionColliderEnabled(bool enabled) => Node.Child("InteractionRadius").SetActive(enabled);

    public void HandleBackButtonPressed() => CustomerAI.HandleBackButton();

    public void DraggingCatEnter(CatInstance cat) => CustomerAI.DraggingCatOverlappedCustomer(cat);

    public void DraggingCatExit() => CustomerAI.DraggingCatLeftCustomer();

    public void AssignCat(CatInstance cat) => CustomerAI.StartCatInteraction(cat);

    public bool CanAssignCat(CatInstance cat) => CustomerAI.CanStartCatInteraction(cat);

    protected override void LateUpdate()
    {
        CustomerAI.InteractionInstance?.Visit?.ArrangeCat();

        // Nobody pops into being: they step out of the doorway, and back into it.
        var isInDoorway = !Customer.Arrived || CustomerAI.CurrentAction == CustomerAction.Leave;
        Fade.Alpha = isInDoorway ? Maths.Clamp01(Vector2.Distance(Node.Position, navigation.GetDoorPosition()) / DoorwayDepth) : 1;
    }

    void SetUpWidgets()
    {
        CustomerTimer.StartFollowBehaviour(this, CustomerRig.HeadBone, new Vector2(0, 1.1f));

        // The star is worn on the corner of the wish, as it is on the corner of the cards that can grant it.
        LevelRenderer.Node.SetParent(CustomerAI.BehaviourThoughtBubble!.Node);
        LevelRenderer.Node.LocalPosition = StarOnBubble;
        LevelRenderer.SetLevel(Customer.DesiredLevel);
        LevelRenderer.SetWidgetDisabled(Customer.IsVIPInstance);

        // A VIP is one at a glance: a crown on the wish while they wait, and on the timer while they visit.
        if (Customer.IsVIPInstance)
            CustomerAI.BehaviourThoughtBubble.WearOnCorner(WidgetLayout.VIPCrown(), CrownInset);

        CustomerTimer.Node.Child("Crown").SetActive(Customer.IsVIPInstance);
        NameTag.StartFollowBehaviour(this, CustomerRig.RootBone, CustomerNameRenderer.Offset);
        NameTag.SetToVIPTag(Customer.IsVIPInstance);
        NameTag.SetText(customers.GetCustomerName(Customer));
    }

    /// <summary>Makes a dressed customer with a mind of their own; one without a look yet is given one.</summary>
    public sealed class Factory : TemplateFactory<CustomerBehaviour>
    {
        [Inject] readonly Container container = null!;
        [Inject] readonly CustomersRoot root = null!;
        [Inject] readonly CustomerManager customers = null!;
        [Inject] readonly CustomerRandomizer randomizer = null!;
        [Inject] readonly MixAndMatch mixAndMatch = null!;

        public CustomerBehaviour Create(CustomerInstance customer, Vector2 position)
        {
            if (!customer.HasRandomInstanceGenerated)
                (customer.RandomCustomerInstance, customer.HasRandomInstanceGenerated) = (randomizer.RandomizeCustomer(), true);

            var behaviour = Spawn(root.Node);
            customer.SetBehaviour(behaviour);
            behaviour.Node.Name = customers.GetCustomerName(customer);
            behaviour.Node.Position = position;
            mixAndMatch.Apply(behaviour.Animator.Animation.Skeleton, customers.GetCustomerParts(customer));
            behaviour.Animator.SetupAnimator();
            behaviour.AI = container.Inject(new CustomerAI(behaviour));
            behaviour.SetUpWidgets();
            behaviour.FollowWorldModes();
            behaviour.UpdateRenderersAndColliders();
            behaviour.RefreshNavigation();
            return behaviour;
        }

        protected override Node Template() => CustomerLayout.Build();
    }
}
