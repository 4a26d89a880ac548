// TEMPORARY, deleted when the interaction sensor's core lands: just the members of the three sensors that
// pouring power into places uses, with the manager looked up at creation as the sensor does.
using Thornvey.Level;

namespace Thornvey.Player;

public partial class PlayerSecondSensor : Component
{
    public int powerCollectingIndex;
    public bool givingPower;
    [Required] public Transform lionMouth;
    [Required(1)] public List<GameObject> powerIcons3D = new();
    public GameManager gameManager;
    public readonly WaitForSeconds pointOneSecondDelay = new(0.1f);
    public readonly WaitForSeconds pointZeroFiveSecondDelay = new(0.05f);
    public readonly WaitForSeconds pointZeroTwoSecondDelay = new(0.02f);

    protected override void Awake() => gameManager = FindObjectOfType<GameManager>(includeInactive: true)!;
}

public partial class PlayerSecondSensorCroc : Component
{
    public int powerCollectingIndex;
    public bool givingPower;
    [Required] public Transform crocMouth;
    [Required(1)] public List<GameObject> powerIcons3D = new();
    public GameManagerCroc gameManagerCroc;
    public readonly WaitForSeconds pointOneSecondDelay = new(0.1f);
    public readonly WaitForSeconds pointZeroOneSecondDelay = new(0.01f);
    public readonly WaitForSeconds pointZeroFiveSecondDelay = new(0.05f);
    public readonly WaitForSeconds pointZeroZeroThreeSecondDelay = new(0.002f);
    public readonly WaitForSeconds pointZeroZeroOneSecondDelay = new(0.0006f);

    protected override void Awake() => gameManagerCroc = FindObjectOfType<GameManagerCroc>(includeInactive: true)!;
}

public partial class PlayerSecondSensorBear : Component
{
    public int powerCollectingIndex;
    public bool givingPower;
    [Required] public Transform playerMouth;
    [Required(1)] public List<GameObject> powerIcons3D = new();
    public GameManagerBear gameManagerBear;
    public readonly WaitForSeconds pointOneSecondDelay = new(0.1f);
    public readonly WaitForSeconds pointZeroFiveSecondDelay = new(0.05f);

    protected override void Awake() => gameManagerBear = FindObjectOfType<GameManagerBear>(includeInactive: true)!;
}
