using Thornvey.Level;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// A snake pit's trigger: the player's entry wakes all its snakes, leaving sends them home. A snake that finds the
/// level stopped disarms the pit until the level runs again; one check waits at a time.
/// </summary>
public class SnakesManager : Component
{
    public bool managerIsWarned;
    public List<SnakeController> snakeControllers = new();
    [Required] public GameManagerCroc? gameManager;
    [Required] public Collider? thisCollider;
    public bool isChecking;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(WildMoves.PlayerAttackerTag) || managerIsWarned) return;
        managerIsWarned = true;
        foreach (var s in snakeControllers) s.playerIsNear = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(WildMoves.PlayerAttackerTag)) return;
        managerIsWarned = false;
        foreach (var s in snakeControllers) s.PlayerIsAway();
    }

    public void ResetManager()
    {
        if (isChecking) return;
        managerIsWarned = false;
        if (thisCollider is not null) thisCollider.enabled = false;
        // Set before the sequence starts, so a sister snake's call in this same frame finds the check waiting.
        isChecking = true;
        StartCoroutine(CheckPlayer());
    }

    public IEnumerator CheckPlayer()
    {
        isChecking = true;
        while (isChecking)
        {
            if (gameManager is { gameIsRunning: true })
            {
                isChecking = false;
                if (thisCollider is not null) thisCollider.enabled = true;
            }
            yield return null;
        }
    }

    protected override void Validate(SceneValidator v)
    {
        for (int i = 0; i < snakeControllers.Count; i++)
            if (snakeControllers[i] is null) v.Fail(this, nameof(snakeControllers), $"entry {i} is empty");
    }
}
