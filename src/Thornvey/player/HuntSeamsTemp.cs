// TEMPORARY (hunt): stand-ins for the operations that the movement, and fight branches bring. The interaction
// sensors call them by the names those classes will carry; once the real members are on main this file goes, and
// the calls bind to them. Nothing here is game behaviour.

namespace Thornvey.Player;

/// <summary>TEMP(fight, move): controller state the fight and movement branches declare as fields.</summary>
public sealed class HuntSeamStateTemp : Component
{
    public bool canHit;
    public bool isFishing;

    public static HuntSeamStateTemp Of(Component c) => c.GetComponent<HuntSeamStateTemp>() ?? c.gameObject.AddComponent<HuntSeamStateTemp>();
}

/// <summary>TEMP(fight, move): the lion controller's attack, fight, drinking and eating operations.</summary>
public static class PlayerControllerHuntTemp
{
    extension(PlayerController c)
    {
        public bool canHit { get => HuntSeamStateTemp.Of(c).canHit; set => HuntSeamStateTemp.Of(c).canHit = value; }
        public IEnumerator HitTheDanger(Transform theDanger) { yield break; }
        public void SetEnemyTarget(Transform target) { }
        public void MakeAttack1Sound() { }
        public IEnumerator DrinkWater(Collider water) { yield break; }
        public void GrabMeat() => c.StopMovement();
        public void MeatIsGrabbed() => c.StartMovement();
    }

    extension(PlayerControllerCroc c)
    {
        public bool canHit { get => HuntSeamStateTemp.Of(c).canHit; set => HuntSeamStateTemp.Of(c).canHit = value; }
        public IEnumerator HitTheEnemy(Transform theDanger) { yield break; }
        public void SetEnemyTarget(Transform target) { }
        public void SetProp(GameObject theProp) { }
        public void MakeAttack1Sound() { }
        public void GrabMeat() => c.StopMovement();
        public void MeatIsGrabbed() => c.StartMovement();
    }

    extension(PlayerControllerBear c)
    {
        public bool canHit { get => HuntSeamStateTemp.Of(c).canHit; set => HuntSeamStateTemp.Of(c).canHit = value; }
        public bool isFishing { get => HuntSeamStateTemp.Of(c).isFishing; set => HuntSeamStateTemp.Of(c).isFishing = value; }
        public IEnumerator HitTheEnemy(Transform theDanger) { yield break; }
        public IEnumerator HitTheTribe(Transform theTribe) { yield break; }
        public void MakeAttack1Sound() { }
        public IEnumerator DrinkWater(Collider water) { yield break; }
        public void GrabMeat() => c.StopMovement();
        public void MeatIsGrabbed() => c.StartMovement();
    }

    extension(CamCam c)
    {
        public IEnumerator FollowMotherInCrocAndBear() { yield break; }
    }
}
