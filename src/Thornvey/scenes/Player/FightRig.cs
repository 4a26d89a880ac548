using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>Where one animal's attack pieces sit on its placeholder body, how its blows sound and look.</summary>
public sealed record FightLook
{
    public required string animal;
    /// <summary>The front trigger: a sphere at the muzzle.</summary>
    public required Vector3 frontAt;
    public required float frontRadius;
    /// <summary>The interaction trigger, made here only when the rig has none yet.</summary>
    public required Vector3 reachAt;
    public required float reachRadius;
    /// <summary>The hit box the creatures' bullets and damage zones look for.</summary>
    public required Vector3 hitBoxAt;
    public required Vector3 hitBoxSize;
    /// <summary>Where the hit effect plays, just ahead of the muzzle.</summary>
    public required Vector3 hitAt;
    public required float attack1Pitch, attack2Pitch;
    /// <summary>Damage added per strength step; each window of four numbers shows the damage of one step.</summary>
    public required int damageStep;
    /// <summary>Clip length of a blow at a predator; its damage event fires half way.</summary>
    public required float blowClip;
    /// <summary>The lion and the crocodile stand and fight human enemies; the bear strikes tribe warriors instead.</summary>
    public required bool fightStance;
    public required Color numberColor;

    public static readonly FightLook Lion = new()
    {
        animal = "Lion", frontAt = new(0, 1.2f, 1.8f), frontRadius = 0.9f, reachAt = new(0, 1.0f, 0.8f), reachRadius = 1.5f,
        hitBoxAt = new(0, 1.05f, 0), hitBoxSize = new(0.9f, 1.3f, 2.3f), hitAt = new(0, 1.3f, 1.75f),
        attack1Pitch = 190f, attack2Pitch = 140f, damageStep = 25, blowClip = 0.45f, fightStance = true,
        numberColor = new Color(1f, 0.85f, 0.25f),
    };

    public static readonly FightLook Crocodile = new()
    {
        animal = "Croc", frontAt = new(0, 0.4f, 2.4f), frontRadius = 0.8f, reachAt = new(0, 0.45f, 0.9f), reachRadius = 1.6f,
        hitBoxAt = new(0, 0.42f, -0.2f), hitBoxSize = new(1.0f, 0.6f, 3.0f), hitAt = new(0, 0.4f, 2.4f),
        attack1Pitch = 120f, attack2Pitch = 95f, damageStep = 25, blowClip = 0.7f, fightStance = true,
        numberColor = new Color(0.75f, 1f, 0.35f),
    };

    public static readonly FightLook Bear = new()
    {
        animal = "Bear", frontAt = new(0, 1.4f, 1.9f), frontRadius = 1.0f, reachAt = new(0, 1.2f, 0.8f), reachRadius = 1.7f,
        hitBoxAt = new(0, 1.25f, 0), hitBoxSize = new(1.3f, 1.5f, 2.2f), hitAt = new(0, 1.45f, 1.85f),
        attack1Pitch = 150f, attack2Pitch = 110f, damageStep = 50, blowClip = 0.45f, fightStance = false,
        numberColor = new Color(1f, 0.55f, 0.3f),
    };
}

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

/// <summary>
/// The attack states of a body animator: the lunge, the two alternating blows at predators, the fight stance (lion,
/// crocodile) or the two blows at tribe warriors (bear). The blows deal their damage through an event half way in.
/// </summary>
public static class FightAnimations
{
    public const float EventTime = 0.5f;

    public static void AddTo(AnimatorController c, FightLook look)
    {
        string rest = c.DefaultState?.name ?? throw new ArgumentException($"animator controller '{c.name}' has no state to return to");

        Once(c, PlayerFight.AttackTrigger, 0.8f, nameof(PlayerController.HitVultureTarget), rest);
        Once(c, PlayerFight.AttackDangerTrigger, look.blowClip, nameof(PlayerController.HitDangerTarget), rest);
        Once(c, PlayerFight.HitTrigger, look.blowClip, nameof(PlayerController.HitDangerTarget), rest);
        if (look.fightStance)
        {
            const string stance = "Fight";
            if (c.FindParameter(PlayerFight.FightingBool) is null) c.Bool(PlayerFight.FightingBool);
            c.State(stance, 0.9f).Event(stance, EventTime, nameof(PlayerController.HitEnemy));
            c.Transition(rest, stance, AnimatorCondition.If(PlayerFight.FightingBool));
            c.Transition(stance, rest, AnimatorCondition.IfNot(PlayerFight.FightingBool));
        }
        else
        {
            Once(c, PlayerFight.AttackTribe2Trigger, look.blowClip, nameof(PlayerControllerBear.HitTribeTarget), rest);
            Once(c, PlayerFight.AttackTribe1Trigger, look.blowClip, nameof(PlayerControllerBear.HitTribeTarget), rest);
        }
    }

    /// <summary>A state of the trigger's name, entered from anywhere on the trigger, back to rest at its end.</summary>
    private static void Once(AnimatorController c, string trigger, float length, string hitEvent, string rest)
    {
        if (c.FindParameter(trigger) is null) c.Trigger(trigger);
        c.State(trigger, length, loop: false).Event(trigger, EventTime, hitEvent);
        c.FromAny(trigger, AnimatorCondition.If(trigger));
        c.TransitionAt(trigger, rest, 1f);
    }
}
