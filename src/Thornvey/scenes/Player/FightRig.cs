using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>
/// Authors the player animal's attack rig onto the "Player" object of a level scene: the front trigger, the hit box,
/// the interaction trigger if the rig lacks one, the hit effect, the pool of damage numbers, the attack sounds and the
/// attack states of the body animator. The controller's fields are filled by each scene's builder.
/// </summary>
public static class FightRig
{
    public sealed record Parts(Transform head, Transform hitPlace, ParticleSystem hitParticle, List<GameObject> damageNumbers,
        AudioSource audio, List<AudioClip> clips, Animator animator, Collider reach);

    public const string RigName = "PlayerAndCamera";
    public const string PlayerName = "Player";
    public const string FrontSensorName = "PlayerFirstSensor";
    public const string InteractionSensorName = "PlayerSecondSensor";
    public const string HitBoxName = "PlayerHitBox";
    public const string HitBoxTag = "BulletTaker";

    private static bool HasTagged(Transform body, string tag)
    {
        foreach (var c in body.gameObject.GetComponentsInChildren<Collider>(true))
            if (c.CompareTag(tag)) return true;
        return false;
    }
    public const string DamageNumbersName = "DamageNumbers";

    /// <summary>The "Player" object under the scene's "PlayerAndCamera" rig.</summary>
    public static GameObject FindPlayer(SceneBuilder b)
    {
        foreach (var go in b.Scene.AllObjects())
            if (go.name == RigName && go.transform.Find(PlayerName) is { } p) return p.gameObject;
        throw new InvalidOperationException($"the attack rig needs a '{PlayerName}' object under '{RigName}'");
    }

    /// <summary>
    /// The rig on the scene's player animal, whose controller of type <typeparamref name="TController"/> takes the rig's
    /// parts into its fight fields; a body the movement rig left without a head, animator or reach takes the rig's.
    /// </summary>
    public static void OnPlayer<TController, TSensor>(SceneBuilder b, FightLook look) where TController : PlayerMovement where TSensor : FrontSensor, new()
    {
        var player = FindPlayer(b);
        var pc = LevelUi.PlayerController<TController>(b, player);
        var r = Build<TSensor>(b, player, look);
        pc.headT ??= r.head;
        pc.hitPlaceT = r.hitPlace; pc.hitParticle = r.hitParticle; pc.damageParticles = r.damageNumbers;
        pc.audioSource = r.audio; pc.audioClips = r.clips; pc.animator ??= r.animator; pc.secondCollider ??= r.reach;
    }

    public static Parts Build<TSensor>(SceneBuilder b, GameObject player, FightLook look) where TSensor : FrontSensor, new()
    {
        var body = player.transform;

        var front = Child(b, body, FrontSensorName, look.frontAt);
        b.Add<SphereCollider>(front, c => { c.radius = look.frontRadius; c.isTrigger = true; });
        b.Add<TSensor>(front);

        // The movement rig authors the hit box; a bare body gets one of its own.
        if (!HasTagged(body, HitBoxTag))
        {
            var hitBox = Child(b, body, HitBoxName, look.hitBoxAt);
            hitBox.tag = HitBoxTag;
            b.Add<BoxCollider>(hitBox, c => { c.size = look.hitBoxSize; c.isTrigger = true; });
        }

        var reach = body.Find(InteractionSensorName)?.gameObject.GetComponent<Collider>() ?? InteractionTrigger(b, body, look);

        var hitPlace = Child(b, body, "HitPlace", look.hitAt).transform;
        var hitFx = Child(b, body, "HitParticle", look.hitAt);
        var particle = b.Add<ParticleSystem>(hitFx, p =>
        {
            p.color = new Color(1f, 0.9f, 0.7f, 0.9f);
            p.duration = 0.35f;
            p.size = 0.8f;
        });

        var head = body.Find("Model/Head") ?? Child(b, body, "Head", look.frontAt).transform;
        var audio = player.GetComponent<AudioSource>() ?? b.Add<AudioSource>(player);
        var clips = new List<AudioClip>
        {
            new(look.animal + "Attack1", look.attack1Pitch, 0.25f),
            new(look.animal + "Attack2", look.attack2Pitch, 0.3f),
        };

        var animator = player.GetComponent<Animator>() ?? b.Add<Animator>(player);
        animator.controller ??= new AnimatorController(look.animal + "Body").State("Idle", 1f);
        FightAnimations.AddTo(animator.controller, look);

        return new Parts(head, hitPlace, particle, DamageNumbers(b, look), audio, clips, animator, reach);
    }

    private static GameObject Child(SceneBuilder b, Transform body, string name, Vector3 at)
    {
        var go = b.Object(name, at, body);
        go.layer = Layers.Player;
        return go;
    }

    private static Collider InteractionTrigger(SceneBuilder b, Transform body, FightLook look)
    {
        var go = Child(b, body, InteractionSensorName, look.reachAt);
        return b.Add<SphereCollider>(go, c => { c.radius = look.reachRadius; c.isTrigger = true; });
    }

    /// <summary>
    /// The pool of damage numbers: windows of four, each showing the damage of one strength step, on world canvases
    /// that stay hidden until a blow shows them.
    /// </summary>
    private static List<GameObject> DamageNumbers(SceneBuilder b, FightLook look)
    {
        var root = b.Object(DamageNumbersName);
        var pool = new List<GameObject>(PlayerFight.DamageEffectPoolSize);
        for (int i = 0; i < PlayerFight.DamageEffectPoolSize; i++)
        {
            int damage = 50 + look.damageStep * (i / 4);
            var go = b.Object("DamageNumber" + i, default, root.transform, active: false);
            b.Add<Canvas>(go, c =>
            {
                c.renderMode = CanvasMode.World;
                c.referenceResolution = new Vector2(240, 100);
                c.worldScale = 0.01f;
            });
            var label = b.Object("Number", default, go.transform);
            var text = b.Add<Text>(label, t =>
            {
                t.text = "-" + damage;
                t.fontSize = 72f;
                t.color = look.numberColor;
                t.size = new Vector2(240, 100);
            });
            b.Add<DamageNumber>(go, d => d.label = text);
            pool.Add(go);
        }
        return pool;
    }
}
