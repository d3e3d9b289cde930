namespace Pawlour.Behaviours;

public partial class BehaviourBase
{
    const float TurnSpeed = 0.1f;
    const float SqrTurnDistance = 0.3f;
    const float AngleCorrection = MathF.PI / 2;
    const float ArrivalDistance = 1e-5f;

    Routine? move;

    public event Action? OnDestinationReached;

    /// <summary>False while a move runs, true once it has arrived.</summary>
    public bool HasReachedTarget { get; set; }

    /// <summary>A move runs: stopped or arrived, the walker stands.</summary>
    public bool IsOnTheWay => move is { IsRunning: true };

    /// <summary>In world units a second.</summary>
    public static float SpeedOf(MovementType movementType) => movementType switch
    {
        MovementType.Run => 2.1f,
        MovementType.Crawl => 0.6f,
        _ => 1,
    };

    public void RefreshNavigation() => NavigationAgent?.ReserveCurrentPosition();

    /// <summary>Sets off for a point, round the furniture or, with <paramref name="forceMove"/>, in a straight line.</summary>
    public void BeginMoveToPoint(
        Vector2 point,
        MovementType movementType = MovementType.Walk,
        bool forceMove = false,
        float moveSpeedModifier = 1,
        bool nextBest = false)
    {
        StopMoving();
        var speed = SpeedOf(movementType) * moveSpeedModifier;
        if (MapContextManager.GetMapIDForPosition(point) != MapID)
        {
            // Someone is waiting on this move, so it ends where it stands.
            Log.Warning("Navigation agent in different map from destination!");
            RefreshNavigation();
            Arrive();
        }
        else if (forceMove || NavigationAgent is not { } agent)
        {
            StartMoving(MoveStraight(point, speed));
        }
        else
        {
            StartMoving(Navigate(agent.PathToPoint(point, nextBest), speed));
        }
    }

    public void MoveToClosestFreeSpace(MovementType movementType = MovementType.Walk, float moveSpeedModifier = 1)
    {
        StopMoving();
        var point = NavigationAgent?.PathToClosestFreeSpace().PeekDestination() ?? Node.Position;
        StartMoving(MoveStraight(point, SpeedOf(movementType) * moveSpeedModifier));
    }

    /// <summary>Stops on the spot, without arriving.</summary>
    public void CancelMove()
    {
        StopMoving();
        RefreshNavigation();
    }

    /// <summary>In degrees, anticlockwise.</summary>
    static float SignedAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * Maths.RadiansToDegrees;

    static Vector2 Heading(float facing) => MathExtensions.RadianToVector2(facing - AngleCorrection);

    void StartMoving(IEnumerator steps)
    {
        HasReachedTarget = false;
        move = StartRoutine(steps);
    }

    void StopMoving()
    {
        NavigationAgent?.UnreserveLastDestination();
        move?.Stop();
    }

    IEnumerator Navigate(NavigationPath path, float speed)
    {
        // Corrections in degrees are added to a facing that is read as radians: the gait is tuned to that gain.
        var facing = SignedAngle(Vector2.UnitY, Node.Position - path.Points[0]);
        foreach (var waypoint in path.Points)
        {
            while (Vector2.DistanceSquared(Node.Position, waypoint) > SqrTurnDistance)
            {
                facing += SignedAngle(Heading(facing), waypoint - Node.Position) * TurnSpeed * Time.DeltaTime;
                var heading = Heading(facing);
                StepTo(Node.Position + heading * speed * Time.DeltaTime, heading.X);
                yield return null;
            }
        }

        yield return MoveStraight(path.PeekDestination(), speed);
    }

    IEnumerator MoveStraight(Vector2 target, float speed)
    {
        // Always at least a frame, so that an arrival never interrupts the caller that asked for the move.
        do
        {
            var next = Maths.MoveTowards(Node.Position, target, speed * Time.DeltaTime);
            StepTo(next, target.X - next.X);
            yield return null;
        }
        while (Vector2.Distance(Node.Position, target) > ArrivalDistance);

        Arrive();
    }

    void StepTo(Vector2 position, float sideways)
    {
        Node.Position = position;
        if (sideways != 0)
            AI?.Animator.SetFaceLeft(sideways < 0);

        AI?.Animator.SetDrawOrderDirty();
    }

    void Arrive()
    {
        HasReachedTarget = true;
        AI?.BehaviourHasReachedTarget();
        OnDestinationReached?.Invoke();
    }
}
