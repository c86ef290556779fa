using System.Numerics;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>
/// An enemy plane: patrols around the battle's centre on the autopilot, picks a target among the objects
/// of its tags, chases and fires at it, and turns away when it comes too close.
/// </summary>
public class AIController : Behaviour
{
    public List<string> TargetTag = ["Player"];
    public GameObject? Target;
    /// <summary>Seconds between target picks.</summary>
    public float TimeToLock = 1f;
    /// <summary>Least dot product of the nose and the direction to the target for firing.</summary>
    public float AttackDirection = 0.8f;
    public float DistanceLock = 400f;
    public float DistanceAttack = 200f;
    /// <summary>The patrol point being flown to.</summary>
    public Vector3 BattlePosition;
    public BattleCenter? CenterOfBattle;
    /// <summary>Patrol radius around the centre.</summary>
    public float FlyDistance = 300f;
    public AIState AIstate = AIState.Idle;
    public int WeaponSelected;
    /// <summary>Chance in percent, each frame on target, that a shot is tried.</summary>
    public int AttackRate = 20;
    public float timestatetemp;
    public float timetolockcount;
    public FlightSystem? flight;
    public bool attacking;
    public int directionTurn = 1;
    public TargetBehavior targetHavior = TargetBehavior.Flying;
    public Vector3 targetpositionTemp;
    public float dot;

    // seconds a turn-away lasts, and how close a patrol point counts as reached
    const float TurnTime = 3f, Reached = 30f;

    protected override void Start()
    {
        flight = GetComponent<FlightSystem>();
        if (flight)
        {
            flight!.AutoPilot = true;
            flight.FollowTarget = true;
        }
        if (!CenterOfBattle) CenterOfBattle = FindObjectOfType<BattleCenter>();
        gotoCenter();
    }

    protected override void Update()
    {
        if (!flight) return;
        float now = Time.Now;
        if (AIstate == AIState.TurnPosition)
        {
            if (now >= timestatetemp + TurnTime) AIstate = Target ? AIState.Attacking : AIState.Patrol;
        }
        else if (AIstate == AIState.Attacking)
        {
            if (!Target || !Target!.ActiveInHierarchy || Vector3.Distance(Target.Transform.Position, Transform.Position) > DistanceLock * 1.5f)
            {
                Target = null;
                timetolockcount = now;
                gotoCenter();
            }
            else
            {
                var aim = Lead(Target.Transform.Position);
                flight!.PositionTarget = aim;
                shootTarget(aim);
            }
        }
        else
        {
            if (now >= timetolockcount + TimeToLock)
            {
                timetolockcount = now;
                Target = AirTargets.Nearest(TargetTag, Transform.Position, DistanceLock);
                if (Target) AIstate = AIState.Attacking;
            }
            if (AIstate != AIState.Attacking && Vector3.Distance(Transform.Position, BattlePosition) < Reached) gotoCenter();
        }
        if (AIstate != AIState.Attacking) flight!.PositionTarget = BattlePosition;
    }

    // a flying target is met where it will be a little later
    Vector3 Lead(Vector3 position)
    {
        var moved = position - targetpositionTemp;
        targetpositionTemp = position;
        if (targetHavior == TargetBehavior.Static || Time.DeltaTime <= 0) return position;
        var velocity = moved / Time.DeltaTime;
        if (velocity.Length() > 500f) return position;
        return position + velocity * (targetHavior == TargetBehavior.Flying ? 0.5f : 0.2f);
    }

    /// <summary>Fires at the point when it is near enough and ahead; turns away when it is too close.</summary>
    public void shootTarget(Vector3 targetPos)
    {
        var to = targetPos - Transform.Position;
        float distance = to.Length();
        dot = Vector3.Dot(Mathx.NormalizeSafe(to), Transform.Forward);
        attacking = false;
        if (distance < DistanceAttack && dot >= AttackDirection)
        {
            attacking = true;
            var weapons = flight ? flight!.WeaponControl : null;
            if (weapons && Rand.Range(0, 100) <= AttackRate) weapons!.LaunchWeapon(WeaponSelected);
        }
        if (distance < DistanceAttack / 3f) turnPosition();
    }

    /// <summary>Breaks off: flies to a point off to one side for a few seconds.</summary>
    public void turnPosition()
    {
        AIstate = AIState.TurnPosition;
        timestatetemp = Time.Now;
        directionTurn = Rand.Range(0, 2) == 0 ? -1 : 1;
        var t = Transform;
        BattlePosition = t.Position + (t.Right * directionTurn + t.Forward * 0.5f) * DistanceAttack + Vector3.UnitY * Rand.Range(-20f, 40f);
        KeepAboveFloor();
        flight!.PositionTarget = BattlePosition;
    }

    /// <summary>Patrols: a new point around the battle's centre.</summary>
    public void gotoCenter()
    {
        AIstate = AIState.Patrol;
        var centre = CenterOfBattle ? CenterOfBattle!.Transform.Position : Vector3.Zero;
        var circle = Rand.InsideUnitCircle * FlyDistance;
        BattlePosition = centre + new Vector3(circle.X, Rand.Range(0f, FlyDistance * 0.2f), circle.Y);
        KeepAboveFloor();
    }

    void KeepAboveFloor()
    {
        if (!CenterOfBattle || !CenterOfBattle!.FixedFloor) return;
        float floor = CenterOfBattle.Transform.Position.Y;
        if (BattlePosition.Y < floor) BattlePosition.Y = floor;
    }
}
