// TEMPORARY (hunt): stand-ins for the controller and camera operations that the movement and fight branches bring.
// The interaction sensors call them by the names those classes carry; once the real members are on main this file
// goes, and the calls bind to them. Nothing here is game behaviour.

namespace Thornvey.Player;

/// <summary>TEMP(fight): the attack window the fight branch declares as a field of each controller.</summary>
public sealed class AttackWindowTemp : Component
{
    public bool canHit;

    public static AttackWindowTemp Of(Component c) => c.GetComponent<AttackWindowTemp>() ?? c.gameObject.AddComponent<AttackWindowTemp>();
}

/// <summary>TEMP(fight, move): the controllers' attack, fight and eating operations; the follow camera's mate visit.</summary>
public static class HuntSeamsTemp
{
    extension(PlayerController c)
    {
        public bool canHit { get => AttackWindowTemp.Of(c).canHit; set => AttackWindowTemp.Of(c).canHit = value; }
        public IEnumerator HitTheDanger(Transform theDanger) { yield break; }
        public void SetEnemyTarget(Transform target) { }
        public void MakeAttack1Sound() { }
        public void GrabMeat() => c.StopMovement();
        public void MeatIsGrabbed() => c.StartMovement();
    }

    extension(PlayerControllerCroc c)
    {
        public bool canHit { get => AttackWindowTemp.Of(c).canHit; set => AttackWindowTemp.Of(c).canHit = value; }
        public IEnumerator HitTheEnemy(Transform theDanger) { yield break; }
        public void SetEnemyTarget(Transform target) { }
        public void MakeAttack1Sound() { }
        public void GrabMeat() => c.StopMovement();
        public void MeatIsGrabbed() => c.StartMovement();
    }

    extension(PlayerControllerBear c)
    {
        public bool canHit { get => AttackWindowTemp.Of(c).canHit; set => AttackWindowTemp.Of(c).canHit = value; }
        public IEnumerator HitTheEnemy(Transform theDanger) { yield break; }
        public IEnumerator HitTheTribe(Transform theTribe) { yield break; }
        public void MakeAttack1Sound() { }
        public void GrabMeat() => c.StopMovement();
        public void MeatIsGrabbed() => c.StartMovement();
    }

    extension(CamCam c)
    {
        public Coroutine? FollowMotherInCrocAndBear() => null;
    }
}
