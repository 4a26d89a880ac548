/*
 * Drives the jeep as a small state machine run from Update: wait at a stop, drive to the next, or
 * flee. Waiting and driving alternate through isMoving, while isStable makes the agent stop or
 * resume once per change. PlayerCameNear sets playerIsNear, which overrides both and stays set
 * until OnEnable clears it, so a flight runs to the end of its route. There Flee activates
 * safariManager and switches the jeep's own object off; enabling it again resets the tour.
 */
namespace Thornvey.Creatures.Enemies;

/// <summary>
/// The safari jeep: it tours its stops, watching at each, and flees along its escape route when the crocodile
/// comes near, opening the gate on the way; at the route's end it hands over to the safari dispatcher, which sends
/// it out again later.
/// </summary>
public class JeepController : Component, IPlayerNear
{
    public const float Reached = 5f;
    public const string OpenTrigger = "open", CloseTrigger = "close";

    public int pointIndex;
    public int runPointIndex;
    /// <summary>
    /// Seconds left to watch at the current stop; it falls only while the jeep waits.
    /// </summary>
    public float delta;
    public float watchingTime = 5f;
    public float walkSpeed = 1f;
    public float runSpeed = 3f;
    public float wheelRunSpeed = 20f, wheelWalkSpeed = 20f;
    public bool playerIsNear;
    public bool isMoving;
    public bool isStable;
    public bool isRunning;
    public bool reachedDoor;
    [Required] public GameObject? safariManager;
    public List<Transform> points = new();
    public List<Transform> runPoints = new();
    public List<Transform> wheels = new();
    public Transform? doorPoint;
    public Photographer? photographer1, photographer2;
    [Required] public NavAgent? agent;
    public Animator? doorAnimator;
    public Collider? sensorCollider;
    /// <summary>Where the dispatcher's jeep starts each tour.</summary>
    public Transform? jeepFirstPlace;

    protected override void Start() => delta = watchingTime;

    protected override void OnEnable()
    {
        // Clearing isStable too makes the next waiting frame stop the agent again, and clearing
        // reachedDoor lets the gate open on the next flight.
        playerIsNear = isRunning = reachedDoor = isMoving = isStable = false;
        pointIndex = 0;
        if (agent is not null) agent.speed = walkSpeed;
        photographer1?.NotInDanger();
        photographer2?.NotInDanger();
        if (sensorCollider is not null) sensorCollider.enabled = true;
        if (jeepFirstPlace is null) return;
        transform.position = jeepFirstPlace.position;
        // The agent holds its own position, so it is warped along with the transform; otherwise it
        // could pull the jeep back.
        agent?.Warp(jeepFirstPlace.position);
    }

    public void PlayerCameNear() => playerIsNear = true;

    protected override void Update()
    {
        if (agent is null) return;
        if (playerIsNear) Flee();
        else if (isMoving)
        {
            if (isStable)
            {
                isStable = false;
                agent.isStopped = false;
            }
            if (points.Count == 0) return;
            if (pointIndex >= points.Count) pointIndex = 0;
            agent.SetDestination(points[pointIndex].position);
            if (Vector3.Distance(transform.position, points[pointIndex].position) < Reached)
            {
                // The index moves on at arrival, before the wait, and wraps: with three stops, 2
                // goes to 0. The agent is halted by the waiting branch on the next frame.
                pointIndex = pointIndex + 1 >= points.Count ? 0 : pointIndex + 1;
                isMoving = false;
            }
            SpinWheels(wheelWalkSpeed);
        }
        else
        {
            if (!isStable)
            {
                isStable = true;
                agent.isStopped = true;
            }
            delta -= Time.deltaTime;
            // With watchingTime 5 the jeep leaves on the first frame that takes the total wait
            // past five seconds, and the timer is refilled for the next stop.
            if (delta < 0f)
            {
                isMoving = true;
                delta = watchingTime;
            }
        }
    }

    private void Flee()
    {
        if (!isRunning)
        {
            isRunning = true;
            // The flight may begin during a wait, when the agent is stopped, so it must be
            // released here.
            agent!.isStopped = false;
            agent.speed = runSpeed;
            photographer1?.InDanger();
            photographer2?.InDanger();
        }
        if (runPoints.Count > 0)
        {
            if (runPointIndex >= runPoints.Count) runPointIndex = 0;
            var target = runPoints[runPointIndex].position;
            agent!.SetDestination(target);
            if (Vector3.Distance(transform.position, target) < Reached)
            {
                runPointIndex++;
                if (runPointIndex >= runPoints.Count)
                {
                    // OnEnable does not reset this index, so it is rewound here for the next
                    // flight.
                    runPointIndex = 0;
                    safariManager?.SetActive(true);
                    gameObject.SetActive(false);
                    // Leaves at once, so a jeep already switched off neither opens the gate nor
                    // spins its wheels.
                    return;
                }
            }
        }
        // reachedDoor limits the opening to one per flight; without it the trigger would be set on
        // every frame within reach.
        if (!reachedDoor && doorPoint is not null && Vector3.Distance(transform.position, doorPoint.position) < Reached)
        {
            reachedDoor = true;
            doorAnimator?.SetTrigger(OpenTrigger);
            Invoke(nameof(CloseTheDoor), 1f);
        }
        SpinWheels(wheelRunSpeed);
    }

    public void CloseTheDoor() => doorAnimator?.SetTrigger(CloseTrigger);

    private void SpinWheels(float speed)
    {
        // Turns at most four wheels and copes with a shorter list.
        int n = Math.Min(4, wheels.Count);
        var turn = MathX.Euler(speed * Time.deltaTime, 0, 0);
        for (int i = 0; i < n; i++) wheels[i].localRotation = wheels[i].localRotation * turn;
    }

    protected override void Validate(SceneValidator v)
    {
        if (points.Count == 0) v.Fail(this, nameof(points), "is empty; the jeep needs a tour stop");
        if (runPoints.Count == 0) v.Fail(this, nameof(runPoints), "is empty; the jeep needs an escape route");
        if (wheels.Count < 4) v.Fail(this, nameof(wheels), $"holds {wheels.Count}; the jeep spins four wheels");
    }
}
