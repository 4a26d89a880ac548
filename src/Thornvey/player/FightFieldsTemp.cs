using Thornvey.Level;

namespace Thornvey.Player;

// Temporary: the movement step's own fields and hooks that the attacks use, declared here until the movement
// lands with them. Goes away when it does; its fixed step must then call EndFightIfOver() at the start of each
// step while the level runs, before moving.

public partial class PlayerController
{
    public bool isFighting;
    public Transform? enemyTarget;
    public Transform? headT;
    public float fightDis = 2f;
    public Collider? secondCollider;
    public Animator? animator;
    public GameManager? gameManager;

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        gameManager = FindObjectOfType<GameManager>(includeInactive: true);
    }

    protected override void FixedUpdate()
    {
        if (gameManager is { gameIsRunning: true }) EndFightIfOver();
    }
}

public partial class PlayerControllerCroc
{
    public bool isFighting;
    public Transform? enemyTarget;
    public Transform? headT;
    public float fightDis = 2f;
    public Collider? secondCollider;
    public Animator? animator;
    public GameManagerCroc? gameManager;

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        gameManager = FindObjectOfType<GameManagerCroc>(includeInactive: true);
    }

    protected override void FixedUpdate()
    {
        if (gameManager is { gameIsRunning: true }) EndFightIfOver();
    }
}

public partial class PlayerControllerBear
{
    public Collider? secondCollider;
    public Animator? animator;
    public GameManagerBear? gameManager;

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        gameManager = FindObjectOfType<GameManagerBear>(includeInactive: true);
    }
}
