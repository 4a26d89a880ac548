using System.Numerics;
using Thornvey.Platform;

namespace Thornvey.Tests.Playthrough;

/// <summary>A moment of the run the table reports: what showed up on screen, and when.</summary>
public readonly record struct Milestone(string name, double minute);

/// <summary>
/// A new player who knows nothing of the game but what the screen shows. Each frame it looks (<see cref="ScreenView"/>)
/// and then uses one finger on the <see cref="GameInput"/>: a drag of the floating joystick or a tap on a button it
/// sees. In order of what matters:
/// 1. An ad is up: hands off until it ends (the player watches every ad it asked for to the end).
/// 2. A button that offers what the instruction on screen asks for (or that closes a panel in the way): tap it.
/// 3. Thirsty: to the water it knows, else into water it sees (where the bar starts to fill is learnt as the
///    water), and stand still to drink until the bar is full; a known spot where nothing fills is forgotten.
/// 3b. Chased by bees: where the screen's arrow points (the waterfall); hurt in a fight it did not pick, it runs at
///    half its health; sent after a huge prey, it fights it once its health is near full (or has stopped coming back),
///    and hunts small prey till then.
/// 4. The arrow is drawn: run where it points.
/// 5. Prey is in view and the instruction is about hunting (or no instruction shows): run at the nearest.
/// 6. Otherwise a place it remembers that the instruction names (the den), else roam.
/// It remembers places the way a player does: where it stood when an instruction about that place was done.
/// </summary>
public sealed class ScriptedPlayer
{
    private readonly PlayedGame game;
    private readonly Engine engine;
    public readonly ScreenView view;
    public readonly List<Milestone> milestones = new();
    private readonly HashSet<string> seen = new();
    /// <summary>Every instruction text seen, in order, for the report of a failed run.</summary>
    public readonly List<string> journal = new();
    private readonly Dictionary<string, Vector3> places = new();
    private readonly Random roam;

    // The finger.
    private bool held;
    private Vector2 anchor, finger;
    private int tapPhase;
    private Vector2 tapAt;

    // What it is doing.
    private bool drinking, earning;
    private int lastHealth = -1, maxHealthSeen = 120, maxEnergySeen = 120;
    private double hurtUntil, searchUntil, backOffUntil, chargeUntil, leaveUntil;
    private string? upgradedFor;
    private double upgradedAt;
    private const double AskedAgainAfter = 45;
    /// <summary>After an upgrade the player walks off for a while: leaving the stone is what moves the guide on.</summary>
    private const double LeaveTime = 12;
    private const double BackOff = 0.8;
    private const double SearchTime = 25;
    private const int EnoughPower = 120;
    private const float FightRange = 25f, FleeBelow = 0.3f, FleeUnbidden = 0.5f, CloseOnScreen = 60f, AtItsFeet = 20f;
    /// <summary>Health share at which a huge prey it was sent after is worth the fight.</summary>
    private const float StrongEnough = 0.8f;
    /// <summary>Seconds without its health rising after which it no longer waits to be strong.</summary>
    private const double HealthWait = 120;
    private double healthRoseAt;
    private Vector2? lastArrow;
    private double pauseUntil;
    private const double ArrivalPause = 3;
    private double honeyUntil;
    /// <summary>Long enough to stand up at a hive and eat it empty.</summary>
    private const double HoneyTime = 14;
    /// <summary>The arrow turned by more than about 40 degrees between two looks.</summary>
    private const float ArrivedSwing = 0.75f;
    /// <summary>After a death the player takes the revive it is offered (an ad) when this is set; else it stops.</summary>
    public bool revives;
    public bool stopped;
    private readonly Dictionary<string, double> tappedAt = new();
    private double roamUntil;
    private Vector2 roamDir;
    private string instruction = "";
    /// <summary>What the screen asked before the last change: a panel that opens hides the prompt it answers.</summary>
    private string previousInstruction = "";
    public int deaths;
    private bool deadShown;

    public ScriptedPlayer(PlayedGame game, int seed)
    {
        this.game = game;
        engine = game.Engine;
        view = new ScreenView(engine);
        roam = new Random(seed);
    }

    private double Now => game.FrameCount * (double)PlayedGame.Frame;

    /// <summary>Looks, moves the finger, and lets the window run one frame.</summary>
    public void Step()
    {
        // A player looks and reacts about ten times a second; between looks the finger stays where it was.
        if (tapPhase > 0) Tapping();
        else if (game.FrameCount % LookEvery == 0)
        {
            view.Read();
            Note();
            Decide();
        }
        engine.Input.SetPointer(held, held ? finger : tapAt);
        game.Tick();
    }

    // ---- looking ----

    /// <summary>The words on screen that tell the player what to do: sentences outside the buttons.</summary>
    private IEnumerable<string> Instructions()
    {
        foreach (var t in view.texts)
        {
            // A sentence, not a label: "Raise a cub" is one, "Rate us" is not.
            if (t.onAd || t.text.Length < 10 || !t.text.Any(char.IsLetter)) continue;
            // The cover of the locked XP bar says when it opens; it asks nothing of the player.
            if (t.name.StartsWith("NoXP", StringComparison.Ordinal)) continue;
            bool onButton = false;
            foreach (var b in view.buttons) if (b.rect.Contains(t.rect.Center)) onButton = true;
            if (!onButton) yield return t.text;
        }
    }

    private void Note()
    {
        string now = string.Join(" | ", Instructions());
        if (now != instruction)
        {
            journal.Add($"{game.Minutes:F2} {now}");
            previousInstruction = instruction;
            instruction = now;
        }
        // The ad's own words are no milestone of the game.
        if (!view.adShowing) foreach (var t in Instructions()) Mark(t);
        int power = view.Number("PowerAmountText");
        // A place whose counter shows beside the animal took every point and wants more: off to earn some, then back.
        if (power == 0 && lastPower > 0 && !earning && AsksToPour() && view.worldTexts.Any(t => IsCounter(t.text)))
        {
            earning = true;
            Remember("wants power");
            powerWhenAsked = 0;
            journal.Add($"{game.Minutes:F2} poured it all: hunting for more");
        }
        NotePlaces(power);
        NoteDrinking();
        if (PreyToHunt() is { } inReach && inReach.Z < PreyInReach) Remember("prey");
        if (firstPower < 0) firstPower = power;
        else if (power > firstPower) Mark("power earned");
        // A place that asked for power the player lacked: worth a return once some is earned.
        if (view.Find("Not enough power") is not null)
        {
            if (extending) { extendRefusedAt = power; extending = false; }
            // Where it last tried to pay is the place to come back to: an earlier ask elsewhere may be paid already.
            if (!places.TryGetValue("wants power", out var asked))
            {
                Remember("wants power");
                powerWhenAsked = power;
            }
            else if (lastTapAt is { } tried && Now - lastPayTap < JustTried && Vector3.Distance(asked with { Y = 0 }, tried with { Y = 0 }) > AnotherPlace)
            {
                places["wants power"] = tried;
                powerWhenAsked = power;
                journal.Add($"{game.Minutes:F2} the place that asked for power is where it tried to pay");
            }
            // Nothing left to pour: off to hunt for more, then back where the arrow leads (not while sent after an
            // animal: a place walked over on the way asked for it, not the mission).
            if (power == 0 && !earning && !SentToFight())
            {
                earning = true;
                journal.Add($"{game.Minutes:F2} no power: hunting for it");
            }
        }
    }

    private int firstPower = -1, powerWhenAsked;
    private const float AnotherPlace = 10f;
    private int extendRefusedAt = -ReturnPower;
    private bool extending;
    private bool wasCarrying;
    private int lastPower = -1;
    private Vector3 droppedAt;
    private double droppedWhen = double.NegativeInfinity;

    /// <summary>
    /// The den is learnt by what happened there, as a player learns it: where the meat in the jaws went in and the
    /// power counter rose (the arrow's swing there may come a step early, by the den's edge).
    /// </summary>
    private void NotePlaces(int power)
    {
        // The den pays its power a little after the piece goes in.
        if (wasCarrying && !view.carrying && Animal is { } a) { droppedAt = a.position; droppedWhen = Now; }
        if (Now - droppedWhen < 1.5 && lastPower >= 0 && power > lastPower) places["den"] = droppedAt;
        wasCarrying = view.carrying;
        lastPower = power;
    }

    private bool SentToFight() => Says("Defeat");

    private bool AsksToPour() => Says("stone") || Says("shrine") || Says("upgrade") || Says("Open") || Says("Build");

    /// <summary>A place's counter drawn over the world: what it holds of what it costs ("125/450").</summary>
    private static bool IsCounter(string text)
    {
        int slash = text.IndexOf('/');
        return slash > 0 && int.TryParse(text.AsSpan(0, slash), out _) && int.TryParse(text.AsSpan(slash + 1), out _);
    }

    public void Mark(string name)
    {
        if (seen.Add(name)) milestones.Add(new Milestone(name, game.Minutes));
    }

    public bool Saw(string name) => seen.Contains(name);

    private bool Says(string words) => instruction.Contains(words, StringComparison.OrdinalIgnoreCase);

    // ---- deciding ----

    private const int LookEvery = 6;

    private void Decide()
    {
        if (view.adShowing)
        {
            // A rewarded ad is watched to its end; the plain ad's close button is taken once it is offered.
            if (view.Find("Rewarded video") is null && AdsClose() is { } close) Tap(close);
            else Lift();
            return;
        }
        if (Dead()) return;
        if (PickButton() is { } b) { Tap(b); return; }
        int health = view.Number("HealthNumberText");
        bool hurt = health >= 0 && lastHealth >= 0 && health < lastHealth;
        if (health > lastHealth) healthRoseAt = Now;
        if (hurt) NoteHit(lastHealth - health);
        lastHealth = health;
        if (hurt) hurtUntil = Now + 3;
        if (Now < pauseUntil && !hurt) { Lift(); return; }
        // At the hive it was told to break open: it stands and eats through the stings, and leaves at half its health.
        if (Now < honeyUntil && HealthShare() >= FleeUnbidden) { Lift(); return; }
        if (Defend()) return;
        if (Drink()) return;
        if (view.carrying) { CarryHome(); return; }
        // Sent to hunt a huge prey: strong, it goes for it and picks the fight; weaker, it hunts small prey first,
        // whose kills heal, and leaves the arrow that leads to the big one; when its health has not come back for a
        // good while, it stops waiting and goes as it is.
        int sentAfter = SentAfter();
        bool huge = Says("huge") || sentAfter >= 0 || Says("Defeat the") && !Says("predator");
        bool strong = HealthShare() >= StrongEnough || Now - healthRoseAt > HealthWait;
        if (huge && strong && sentAfter >= 0 && view.huge[sentAfter].Z < PreyInReach)
        {
            Fight(view.huge[sentAfter], FleeBelow, standing: view.hugeKinds[sentAfter].standing);
            return;
        }
        // Told to hunt with prey in sight: the prey, not the arrow (which points at the herd's grounds).
        bool toldToHunt = ToldToHunt();
        if (toldToHunt && !(huge && strong) && PreyToHunt() is { } near && near.Z < PreyInReach) { Hunt(); return; }
        bool leaving = Now < leaveUntil && upgradedFor == instruction;
        if (view.arrow is { } a && !earning && !leaving && !(huge && !strong) && (Now >= searchUntil || !toldToHunt)) { FollowArrow(a); return; }
        lastArrow = null;
        if (earning && view.Number("PowerAmountText") >= EnoughPower) earning = false;
        if (ReturnWithPower()) return;
        Hunt();
    }

    /// <summary>
    /// Hurt with a predator at hand: turn and fight it (the charge is the attack); nearly dead, run from it. Shot at
    /// and not sent to fight: away along the bullets' streaks at a run, out of the gun's reach.
    /// </summary>
    private bool Defend()
    {
        if (view.shots.Count > 0) { shotFlight = view.shots[0].flight; shotSeenAt = Now; }
        if (Now < hurtUntil && Now - shotSeenAt < ShotRemembered && !Says("fight") && !Says("hunter"))
        {
            Steer(shotFlight, 1f);
            return true;
        }
        // Chased by a swarm: at a run where the screen says the bees let go, by its arrow.
        if (Says("waterfall") && view.arrow is { } way) { Steer(way, 1f); return true; }
        if (Now >= hurtUntil && !Says("fight")) return false;
        // Stung: away from the swarm at a run, unless the screen says to stand through the stings (till half its health).
        if (Now < hurtUntil && view.bees.Count > 0 && (!Says("through the stings") || HealthShare() < FleeUnbidden))
        {
            var b = view.bees[0];
            Steer(AnimalOnScreen() - new Vector2(b.X, b.Y), 1f);
            return true;
        }
        // A huge prey that hits back: the hunt it was sent on is fought to the last third, one it walked into left at half.
        if (Now < hurtUntil && view.huge.Count > 0 && view.huge[0].Z < FightRange && (view.dangers.Count == 0 || view.huge[0].Z < view.dangers[0].Z))
        {
            bool sent = SentAfter() == 0;
            // A big animal that fights back and that nothing sent it after is left: away from it at a run.
            if (view.hugeKinds[0].standing && !sent) { Steer(AnimalOnScreen() - new Vector2(view.huge[0].X, view.huge[0].Y), 1f); return true; }
            return Fight(view.huge[0], sent ? FleeBelow : FleeUnbidden, standing: view.hugeKinds[0].standing);
        }
        // The foe it was sent to defeat goes first, when in reach, before a nearer one that only gets in the way.
        int foe = 0;
        for (int i = 0; i < view.dangers.Count; i++)
            if (view.dangers[i].Z <= FightRange && Named(view.dangerKinds[i])) { foe = i; break; }
        if (view.dangers.Count == 0 || view.dangers[foe].Z > FightRange) return false;
        // That foe is fought while its health holds a few of the blows it takes; told to fight, it fights to the last
        // third; a fight it did not look for, it leaves at half.
        float flee = Named(view.dangerKinds[foe]) ? OutlastsBlows() : Says("fight") ? FleeBelow : FleeUnbidden;
        return Fight(view.dangers[foe], flee, predator: true);
    }

    /// <summary>The heaviest blow of the last few seconds, as the health number fell between two looks.</summary>
    private void NoteHit(int hit)
    {
        if (hit > heaviestHit || Now - heaviestHitAt > HitRemembered) { heaviestHit = hit; heaviestHitAt = Now; }
    }

    /// <summary>The health share below which a few more blows like the heaviest lately would kill it.</summary>
    private float OutlastsBlows()
    {
        int hit = Now - heaviestHitAt > HitRemembered ? 0 : heaviestHit;
        return BlowsToSpare * hit / (float)Math.Max(1, maxHealthSeen);
    }

    private int heaviestHit;
    private double heaviestHitAt = double.NegativeInfinity;
    private const double HitRemembered = 6;
    private const int BlowsToSpare = 3;

    /// <summary>
    /// Whether a foe of this kind is what a "Defeat ..." instruction names: one of its words, without a plural's s
    /// ("Defeat 2 hunters" names the Hunterman, "Defeat 2 tribe warriors" the Tribesman, "Defeat the big predator" a predator).
    /// </summary>
    private bool Named(string kind)
    {
        var order = System.Text.RegularExpressions.Regex.Match(instruction, @"Defeat ([\w ]+)", System.Text.RegularExpressions.RegexOptions.IgnoreCase);
        if (!order.Success) return false;
        foreach (var word in order.Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (word.Length < 4) continue;
            string one = word.EndsWith('s') ? word[..^1] : word;
            if (kind.Contains(one, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    private float HealthShare()
    {
        int h = view.Number("HealthNumberText");
        if (h > maxHealthSeen) maxHealthSeen = h;
        return h < 0 ? 1f : h / (float)Math.Max(1, maxHealthSeen);
    }

    /// <summary>Charges at what it fights; below <paramref name="fleeBelow"/> of its health it runs from it.</summary>
    private bool Fight(Vector3 d, float fleeBelow, bool standing = false, bool predator = false)
    {
        var toIt = new Vector2(d.X, d.Y) - AnimalOnScreen();
        // A person, or a big animal that fights back, is fought standing: up close the animal takes its fighting
        // stance and strikes by itself.
        bool person = standing || view.people.Count > 0 && view.people[0].Z <= d.Z;
        if (HealthShare() < fleeBelow && !Cornered(person)) { Steer(-toIt, 1f); return true; }
        // The stance takes a foe in front of the jaws: one beside or behind the animal is faced first, a few steps toward it.
        if (person && toIt.Length() < CloseOnScreen)
        {
            // A foe at the animal's very feet is no way to turn to: the finger comes off and the stance does the rest.
            if (toIt.Length() > AtItsFeet && Vector2.Dot(Vector2.Normalize(toIt), FacingOnScreen()) < ArrowAgrees) Steer(toIt, Stroll);
            else Lift();
            return true;
        }
        // A predator in reach and in front takes blow after blow: run at it, and up close stand facing it.
        if (predator && toIt.Length() < CloseOnScreen) { Lift(); return true; }
        // A blow lands as the charge meets it: up close, back off a few steps and charge again.
        if (toIt.Length() < CloseOnScreen && Now >= chargeUntil) backOffUntil = Now + BackOff;
        if (Now < backOffUntil) { Steer(-toIt, 1f); chargeUntil = backOffUntil + BackOff; return true; }
        Steer(toIt, 1f);
        return true;
    }


    /// <summary>
    /// People who come after the animal wherever it runs (a camp's band) are not outrun: once it has run from people
    /// for a good while and they are still at its heels, it turns and fights them, until it has had a long rest from them.
    /// </summary>
    private bool Cornered(bool person)
    {
        if (!person) return false;
        if (Now - lastFledPeople > FleeEpisodeGap) fleeingPeopleSince = Now;
        lastFledPeople = Now;
        return Now - fleeingPeopleSince > RunBeforeTurning;
    }

    private double fleeingPeopleSince, lastFledPeople = double.NegativeInfinity;
    /// <summary>Seconds of running from people before it turns on them; a pause this long starts the count anew.</summary>
    private const double RunBeforeTurning = 15, FleeEpisodeGap = 20;

    private Vector2 shotFlight;
    private double shotSeenAt = double.NegativeInfinity;
    /// <summary>Seconds a bullet's streak stays in mind as the way out.</summary>
    private const double ShotRemembered = 4;

    private bool Drink()
    {
        if (!Thirsty() || Says("predator")) { drinking = false; return false; }
        if (!places.TryGetValue("water", out var water))
        {
            // Water in sight: into it (where the bar starts to fill is remembered as the water, see NoteDrinking).
            if (Animal is { } a && view.NearestWater(a.position) is { } seen && Near(seen, WaterInReach) && !Unreachable(seen))
            {
                // Walked at for a while without getting nearer (beyond the land's edge, say): not water to reach.
                float d = Vector3.Distance(a.position with { Y = 0 }, seen with { Y = 0 });
                if (!approaching || d < nearestToWater - 1f) { nearestToWater = d; nearingSince = Now; approaching = true; }
                else if (Now - nearingSince > NoNearerAfter)
                {
                    unreachable.Add(seen);
                    approaching = false;
                    journal.Add($"{game.Minutes:F2} cannot reach that water: left it");
                    return false;
                }
                waterInSight = seen;
                SteerTo(seen, run: false);
                return true;
            }
            approaching = false;
            // No water known and nearly spent: the refill the screen offers, for an ad watched to the end.
            if (Energy() < 0.1f && view.ButtonSaying("Full energy") is { } refill) { Tap(refill); return true; }
            drinking = false;
            return false;
        }
        if (Near(water, 2.5f) || drinking)
        {
            if (!drinking) drinkSince = Now;
            drinking = Energy() < 0.97f;
            // Standing there fills nothing (the shore, not the water): it is no drinking place; look for water anew.
            if (Now - Math.Max(drinkSince, lastDrinkRise) > NoDrinkHere)
            {
                places.Remove("water");
                drinking = false;
                journal.Add($"{game.Minutes:F2} no drink here: forgot the water");
            }
            Lift();
            return true;
        }
        SteerTo(water, run: false);
        return true;
    }

    private double drinkSince, lastDrinkRise = double.NegativeInfinity, nearingSince;
    private float nearestToWater;
    private bool approaching;
    private readonly List<Vector3> unreachable = new();
    private const double NoNearerAfter = 8;
    private const float SameWater = 15f;

    private bool Unreachable(Vector3 p)
    {
        foreach (var u in unreachable) if (Vector3.Distance(u with { Y = 0 }, p with { Y = 0 }) < SameWater) return true;
        return false;
    }
    private Vector3? waterInSight;
    /// <summary>Seconds standing at the water with the bar not filling (a drink may start a second late).</summary>
    private const double NoDrinkHere = 3;

    /// <summary>A piece in the jaws goes to the den: where the arrow says, else the den in view or remembered.</summary>
    private void CarryHome()
    {
        if (view.arrow is { } a && (Says("den") || Says("meat place") || Says("Bring") || Says("Take"))) { FollowArrow(a); return; }
        if (view.den is { } d) { Steer(new Vector2(d.X, d.Y) - AnimalOnScreen(), Walk); return; }
        if (places.TryGetValue("den", out var den)) { SteerTo(den, run: false); return; }
        Roam();
    }

    private void FollowArrow(Vector2 a)
    {
        // The arrow swinging fast means its target is underfoot: stop a moment (a drink, a mate catching up).
        if (lastArrow is { } before && Vector2.Dot(before, a) < ArrivedSwing && !Says("fight"))
        {
            lastArrow = null;
            pauseUntil = Now + ArrivalPause;
            Remember(Says("lake") || Says("drink") ? "water" : "arrived");
            // At the herd's grounds with no prey in sight: look around for a while.
            if (ToldToHunt()) searchUntil = Now + SearchTime;
            if (Says("hive") && !Says("upgrade")) honeyUntil = Now + HoneyTime;
            // At a place that wants power the player has not got: off to hunt for it, then back.
            if (view.Number("PowerAmountText") == 0 && AsksToPour())
            {
                earning = true;
                journal.Add($"{game.Minutes:F2} no power: hunting for it");
            }
            Lift();
            return;
        }
        lastArrow = a;
        // Leading the mate, it keeps to her pace.
        Steer(a, Says("fight") || Says("Hurry") || Says("run at") ? 1f : Says("Lead your mate") ? Stroll : Walk);
    }

    /// <summary>Back to the place that asked for power once a good deal more is in hand, and a wait there while it pours.</summary>
    private bool ReturnWithPower()
    {
        if (SentToFight() || !places.TryGetValue("wants power", out var spot) || view.Number("PowerAmountText") < powerWhenAsked + ReturnPower) return false;
        if (Near(spot, 2f))
        {
            // Standing in it pours the power; what it opens offers its buttons, and the next ask is remembered anew.
            places.Remove("wants power");
            powerWhenAsked = 0;
            journal.Add($"{game.Minutes:F2} back with power where it was asked for");
            pauseUntil = Now + PourWait;
            Lift();
            return true;
        }
        SteerTo(spot, run: false);
        return true;
    }

    private const int ReturnPower = 50;
    private const double PourWait = 8;

    /// <summary>
    /// The nearest prey in view: walk up, then charge it (the charge is what attacks). None in view: back to where
    /// prey was last seen near, as a player goes back to the herd it knows, and a look around there.
    /// </summary>
    private void Hunt()
    {
        if (PreyToHunt() is { } p)
        {
            Steer(new Vector2(p.X, p.Y) - AnimalOnScreen(), p.Z < ChargeDistance ? 1f : Walk);
            return;
        }
        // An arrow on screen knows better where to go (the bear's leads to the boars).
        if (view.arrow is null && places.TryGetValue("prey", out var grounds) && !Near(grounds, GroundsRadius)) { SteerTo(grounds, run: false); return; }
        Roam();
    }

    private const float GroundsRadius = 12f;
    /// <summary>Within about 45 degrees of the arrow.</summary>
    private const float ArrowAgrees = 0.7f;

    /// <summary>
    /// Which of the huge animals in view the instruction sends the player after: any for a hunt of a huge prey, the
    /// one it names for "Defeat the giraffe"; -1 for none.
    /// </summary>
    private int SentAfter()
    {
        // "Defeat the gorilla", or a count of them ("Defeat 4 snakes on the island"), one at a time.
        var named = System.Text.RegularExpressions.Regex.Match(instruction, @"Defeat (the|\d+) (\w+)", System.Text.RegularExpressions.RegexOptions.IgnoreCase);
        string kind = named.Success ? named.Groups[2].Value : "";
        if (named.Success && named.Groups[1].Value != "the" && kind.EndsWith('s')) kind = kind[..^1];
        for (int i = 0; i < view.huge.Count; i++)
        {
            if (!(named.Success ? view.hugeKinds[i].kind.Contains(kind, StringComparison.OrdinalIgnoreCase) : Says("huge"))) continue;
            // Of two that look alike, the one the arrow points at.
            var toIt = new Vector2(view.huge[i].X, view.huge[i].Y) - AnimalOnScreen();
            if (named.Success && view.arrow is { } a && toIt.LengthSquared() > 1f && Vector2.Dot(Vector2.Normalize(toIt), a) < ArrowAgrees) continue;
            return i;
        }
        return -1;
    }

    /// <summary>Told to hunt, or to bring home meat of a kind ("Bring 2 ostrich meat to your den"); "Defeat 2 hunters" is a fight.</summary>
    private bool ToldToHunt() => SaysWord("hunt") || Says("kill") || MeatAskedFor() is not null;

    /// <summary>The word itself, not a longer one that holds it ("hunt", not "hunters").</summary>
    private bool SaysWord(string word)
        => System.Text.RegularExpressions.Regex.IsMatch(instruction, $@"\b{word}\b", System.Text.RegularExpressions.RegexOptions.IgnoreCase);

    /// <summary>The kind of meat the instruction asks to bring: the word before "meat" after a count.</summary>
    private string? MeatAskedFor()
    {
        var m = System.Text.RegularExpressions.Regex.Match(instruction, @"Bring \d+ (\w+) meat", System.Text.RegularExpressions.RegexOptions.IgnoreCase);
        return m.Success ? m.Groups[1].Value : null;
    }

    /// <summary>The nearest prey in view, of the kind asked for when the instruction names one.</summary>
    private Vector3? PreyToHunt()
    {
        var kind = MeatAskedFor();
        for (int i = 0; i < view.prey.Count; i++)
            if (kind is null || view.preyKinds[i].Equals(kind, StringComparison.OrdinalIgnoreCase)) return view.prey[i];
        return null;
    }

    /// <summary>The revive offer or the end screen: a death the player did not ask for.</summary>
    private bool Dead()
    {
        if (view.Find("Revive?") is null && view.Find("You died") is null) { deadShown = false; return false; }
        if (!deadShown)
        {
            deadShown = true;
            deaths++;
            Mark("death " + deaths);
            journal.Add($"{game.Minutes:F2} died: {view.Describe()}");
        }
        Lift();
        if (!revives) { stopped = true; return true; }
        if (view.ButtonSaying("Revive") is { } r) Tap(r);
        return true;
    }

    /// <summary>
    /// A button whose words answer what the screen asks for: the upgrades the instruction names, a breeding, an
    /// extension; a button tapped a moment ago is left alone so a refused tap is not hammered.
    /// </summary>
    private ShownButton? PickButton()
    {
        foreach (var b in view.buttons)
        {
            if (tappedAt.TryGetValue(b.label, out double t) && Now - t < RetapAfter) continue;
            // A popup that asks for a rating is put off, as a player does; the rating itself and the shop are left alone.
            if (b.Says("Later") || b.Says("No thanks")) return b;
            // A trip nobody asked for (a portal walked into by chance) is declined, and the walk goes on.
            if (b.Says("Stay")) return b;
            // The sample ad button pays nothing but a line; an ad that pays power ("+500 power (watch an ad)") is an offer.
            if (b.Says("Rate") || b.Says("Shop") || b.Says("Watch an ad") && !b.Says("power")) continue;
            if (Wants(b))
            {
                // A button that pays: where it stood is the place that asks, should the power fall short.
                if (Animal is { } a) { lastTapAt = a.position; lastPayTap = Now; }
                return b;
            }
        }
        return null;
    }

    private const double RetapAfter = 4;

    /// <summary>The close button of the ad itself, not a game panel's that happens to be reachable beside it.</summary>
    private ShownButton? AdsClose()
    {
        foreach (var b in view.buttons) if (b.onAd && b.Says("Close")) return b;
        return null;
    }

    /// <summary>An instruction outside the panel that holds the button says these words (the offer's own text is none).</summary>
    private bool PromptedBeside(ShownButton b, string words)
    {
        foreach (var t in view.texts)
        {
            if (!t.text.Contains(words, StringComparison.OrdinalIgnoreCase) || !Instructions().Contains(t.text)) continue;
            bool samePanel = false;
            foreach (var r in view.blockers) if (r.Contains(b.rect.Center) && r.Contains(t.rect.Center)) samePanel = true;
            if (!samePanel) return true;
        }
        return false;
    }

    private bool Wants(ShownButton b)
    {
        // One upgrade answers the instruction; a player does not buy every row for ads. A prompt that still asks a
        // good while later asks for another.
        // The row the words name ("Upgrade your health"), or either of the two when they name none.
        bool names = Says("health") || Says("strength");
        bool row = names ? Says("health") && b.Says("health") || Says("strength") && b.Says("strength") : b.Says("health") || b.Says("strength");
        if ((Says("upgrade") || Says("stronger")) && row && (upgradedFor != instruction || Now - upgradedAt > AskedAgainAfter))
        {
            upgradedFor = instruction;
            upgradedAt = Now;
            leaveUntil = Now + LeaveTime;
            return true;
        }
        // An egg comes of a breeding: the button that breeds is the one that answers it.
        if ((Says("family") || Says("breed") || Says("raise") || Says("egg")) && b.Says("breed")) return true;
        // The offer the shrine's panel makes on its own is no instruction: only a prompt outside it (or the one it hid)
        // asks to extend; refused for want of power, it asks again only once it has earned a good deal more.
        if (b.Says("extend") && (PromptedBeside(b, "extend") || previousInstruction.Contains("extend", StringComparison.OrdinalIgnoreCase))
            && view.Number("PowerAmountText") >= extendRefusedAt + ReturnPower)
        {
            extending = true;
            return true;
        }
        // Sent to open or build a place that says it needs more power than the player has: the power it offers for an ad.
        // (The place's panel hides the mission's words: the ask may be the one before it.)
        bool sentToPlace = AsksToPour() || previousInstruction.Contains("Open", StringComparison.OrdinalIgnoreCase)
                           || previousInstruction.Contains("Build", StringComparison.OrdinalIgnoreCase);
        if (sentToPlace && Says("needs more power") && b.Says("power")) return true;
        // Told to buy a thing by its name ("Buy the lion level"): the button that names it and its price.
        if (System.Text.RegularExpressions.Regex.Match(instruction, @"Buy the (\w+)", System.Text.RegularExpressions.RegexOptions.IgnoreCase) is { Success: true } buy
            && b.Says(buy.Groups[1].Value) && b.Says("power")) return true;
        // A finished mission's panel: on to the next one.
        if (Says("complete") && b.Says("Next")) return true;
        if ((Says("shrine") || Says("open")) && (b.Says("open") || b.Says("unlock"))) return true;
        return false;
    }

    // ---- the HUD ----

    private float Energy()
    {
        int e = view.Number("EnergyNumberText");
        if (e > maxEnergySeen) maxEnergySeen = e;
        return e < 0 ? 1f : e / (float)Math.Max(1, maxEnergySeen);
    }

    private bool Thirsty() => drinking || Energy() < 0.35f;

    /// <summary>Water this far off (metres) is worth the walk for a drink.</summary>
    private const float WaterInReach = 45f;
    /// <summary>A drink fills the bar a few points a look; a refill or a revival fills it at once.</summary>
    private const int DrinkRiseAtMost = 15;
    private const float IntoTheWater = 3f;
    private int lastEnergy = -1;

    /// <summary>The bar filling a little at a time, no ad up: the animal drinks where it stands, and the player knows water is there.</summary>
    private void NoteDrinking()
    {
        int e = view.Number("EnergyNumberText");
        if (!view.adShowing && lastEnergy >= 0 && e > lastEnergy && e - lastEnergy <= DrinkRiseAtMost)
        {
            lastDrinkRise = Now;
            if (!places.ContainsKey("water") && Animal is { } a)
            {
                // The drink began at the water's edge: the place to come back to lies a little further in.
                var at = a.position;
                if (waterInSight is { } w && Vector3.Distance(w, at) > 0.1f) at += Vector3.Normalize(w - at) * MathF.Min(IntoTheWater, Vector3.Distance(w, at));
                places["water"] = at;
                journal.Add($"{game.Minutes:F2} drinking here: remembered as water");
            }
        }
        lastEnergy = e;
    }

    // ---- the world as the camera shows it ----

    private Transform? Animal => engine.FindObjectOfType<Thornvey.Player.PlayerMovement>()?.transform;

    private Vector2 AnimalOnScreen()
    {
        var cam = engine.MainCamera;
        if (cam is null || Animal is not { } a) return new Vector2(view.Width / 2f, view.Height / 2f);
        var s = cam.WorldToScreenPoint(a.position);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Which way the animal's head points on the screen (unit, y up), as its model shows it.</summary>
    private Vector2 FacingOnScreen()
    {
        var cam = engine.MainCamera;
        if (cam is null || Animal is not { } a) return Vector2.UnitY;
        var s0 = cam.WorldToScreenPoint(a.position);
        var s1 = cam.WorldToScreenPoint(a.position + a.forward * 2f);
        var d = new Vector2(s1.X - s0.X, s1.Y - s0.Y);
        return d.LengthSquared() < 1e-4f ? Vector2.UnitY : Vector2.Normalize(d);
    }

    public void Remember(string place)
    {
        if (Animal is { } a) places[place] = a.position;
    }

    private bool Near(Vector3 p, float metres) => Animal is { } a && Vector3.Distance(a.position with { Y = 0 }, p with { Y = 0 }) < metres;

    /// <summary>Steers toward a remembered spot, as the camera shows the way there.</summary>
    private void SteerTo(Vector3 p, bool run)
    {
        var cam = engine.MainCamera;
        if (cam is null || Animal is not { } a) return;
        var d = p - a.position;
        var local = Quaternion.Inverse(Quaternion.CreateFromAxisAngle(Vector3.UnitY, cam.transform.eulerAngles.Y * MathX.Deg2Rad)).Rotate(d);
        Steer(new Vector2(local.X, local.Z), run ? 1f : 0.6f);
    }

    /// <summary>A walk keeps the energy a run burns; prey this near (metres from the camera) is worth the chase.</summary>
    private const float Stroll = 0.3f, Walk = 0.7f, PreyInReach = 30f, ChargeDistance = 18f;

    private void Roam()
    {
        if (Now >= roamUntil || roamDir == Vector2.Zero)
        {
            double angle = roam.NextDouble() * Math.PI * 2;
            roamDir = new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle));
            roamUntil = Now + 4 + roam.NextDouble() * 6;
        }
        Steer(roamDir, Walk);
    }

    // ---- the finger ----

    /// <summary>Holds the joystick deflected along a screen direction; a new press starts it where nothing is.</summary>
    private void Steer(Vector2 direction, float deflection)
    {
        if (direction.LengthSquared() < 1e-6f) { Lift(); return; }
        if (!held)
        {
            // A finger goes down where nothing of the UI would take it (an open panel covers the middle).
            anchor = FreeSpot();
            finger = anchor;
            held = true;
            StillFrom(Now);
            return;
        }
        // The animal has not budged under a held drag for a while (the finger stayed down through a cut-scene):
        // lift and press again, as a player does.
        if (Animal is { } a)
        {
            if (Vector3.Distance(a.position, stillAt) > 0.3f) StillFrom(Now);
            else if (Now - stillSince > StuckLift) { Lift(); return; }
        }
        finger = anchor + Vector2.Normalize(direction) * 100f * deflection;
    }

    private void Lift() => held = false;

    private Vector3 stillAt;
    private double stillSince;
    private const double StuckLift = 2;

    private void StillFrom(double t)
    {
        stillSince = t;
        if (Animal is { } a) stillAt = a.position;
    }

    private static readonly Vector2[] AnchorSpots = { new(0.5f, 0.3f), new(0.5f, 0.12f), new(0.15f, 0.3f), new(0.85f, 0.3f), new(0.15f, 0.6f), new(0.85f, 0.6f), new(0.5f, 0.5f) };

    private Vector2 FreeSpot()
    {
        foreach (var s in AnchorSpots)
        {
            var p = new Vector2(view.Width * s.X, view.Height * s.Y);
            if (view.Free(p)) return p;
        }
        return new Vector2(view.Width * 0.5f, view.Height * 0.3f);
    }

    private Vector3? lastTapAt;
    private double lastPayTap = double.NegativeInfinity;
    /// <summary>A refusal this soon after a tap that pays answers that tap.</summary>
    private const double JustTried = 2;

    private void Tap(ShownButton b)
    {
        tappedAt[b.label] = Now;
        tapAt = b.Centre;
        tapPhase = held ? 1 : 2;
        held = false;
        journal.Add($"{game.Minutes:F2} tap {b.label}");
    }

    private void Tapping()
    {
        switch (tapPhase)
        {
            case 1: held = false; tapPhase = 2; break; // the joystick lets go first
            case 2: held = true; finger = tapAt; tapPhase = 3; break;
            default: held = false; tapPhase = 0; break;
        }
    }
}
