using System.Globalization;
using System.Numerics;
using MoonlightLodge.Autoplay;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;
using MoonlightLodge.TestKit;

namespace MoonlightLodge.Bench;

/// <summary>
/// How a newcomer at the keyboard gets on: from the lobby's middle into every room, against the
/// shortest walkable way at full speed, and through the tutorial to the second room, against the
/// bot on the same seed. All in game time.
/// </summary>
internal static class NewcomerFigures
{
    private const float RoomTimeout = 30f;
    private const float TutorialTimeout = 900f;
    private const int Seed = 1;
    private static readonly GameConfig Tuning = GameConfigLoader.Parse(File.ReadAllText(GameConfigLoader.DefaultPath), GameConfigLoader.DefaultPath);
    private static readonly Vector3 LobbyMiddle = new(0f, 0f, HotelLayout.LobbyDepth / 2f);

    public static void Print()
    {
        Console.WriteLine("Newcomer at the keyboard (eight directions, a decision every 200 ms, game time):");
        int entered = 0, stuck = 0;
        float slowest = 0f;
        for (int i = 0; i < FirstHotel.RoomCount; i++)
        {
            var (time, shortest, bumps, stucks) = EnterRoom(i);
            stuck += stucks;
            var slot = FirstHotel.Room(i);
            string where = $"Room {i + 1} ({slot.Side.ToString().ToLowerInvariant()}, row {slot.Row + 1})";
            if (time is { } seconds)
            {
                entered++;
                slowest = MathF.Max(slowest, seconds / shortest);
                Console.WriteLine(Invariant($"  {where,-22} entered in {seconds,5:0.00} s, shortest path {shortest,5:0.00} s ({seconds / shortest:0.00}x), stopped against something {bumps}, stuck {stucks}"));
            }
            else Console.WriteLine(Invariant($"  {where,-22} not entered in {RoomTimeout:0} s, shortest path {shortest,5:0.00} s, stopped against something {bumps}, stuck {stucks}"));
        }

        float? newcomer = TutorialByKeys(), bot = TutorialByBot();
        Console.WriteLine($"  tutorial to the second room: newcomer {Clock(newcomer)}, bot {Clock(bot)}");
        string tutorial = newcomer is { } n && bot is { } b ? Invariant($"{n / b:0.00}x the bot") : "not finished";
        Console.WriteLine(Invariant($"newcomer walker: {entered} of {FirstHotel.RoomCount} rooms entered, slowest {slowest:0.00}x the shortest path, stuck {stuck}, tutorial {tutorial}"));
        DoorwayTries();
    }

    // Across each door, from its middle out to a character's width past either jamb (the body wholly beside the opening).
    private static readonly float[] Offsets = [-1.7f, -0.85f, 0f, 0.85f, 1.7f];
    private const float ReactionSeconds = 0.25f;
    private const float ApproachTimeout = 10f;
    // Where an approach starts: this far from the doorway's wall, across the corridor.
    private const float StartDistance = 2.2f;
    // The player's body, so a start beside the last row's door stays clear of the corridor's end wall.
    private const float BodyRadius = 0.35f;

    // Every doorway from starts offset across it, as a person does it: the one key towards the room
    // held until the body stops against a wall, noticed a quarter of a second late, then the
    // walker's own steering, as late. A try is a walk at the door that ends in the room or stopped
    // against a wall.
    private static void DoorwayTries()
    {
        int tries = 0, doorways = 0, stuck = 0;
        for (int i = 0; i < FirstHotel.RoomCount; i++)
        {
            foreach (float offset in Offsets)
            {
                var (entered, bumps) = ApproachDoor(i, offset);
                doorways++;
                // Each stop against a wall ends a try; the last try gets in, or does not.
                tries += entered ? 1 + bumps : bumps;
                if (!entered) stuck++;
            }
        }
        Console.WriteLine(Invariant($"newcomer doorways: {tries} tries for {doorways} doorways from offset starts, stuck {stuck}"));
    }

    private static (bool Entered, int Bumps) ApproachDoor(int index, float offset)
    {
        var run = new HotelHarness(Seed, stored: BoughtHotel.AllRoomsAt(Tuning, RoomState.LVL1, _ => 0));
        StoredGameCheck.EnsureTaken(run.Log);
        var room = run.Room(index);
        var door = room.CurrentModel!.Door.Transform.Position;
        float into = MathF.Sign(room.Transform.Position.X - door.X);
        float corridorEnd = Enumerable.Range(0, FirstHotel.RoomCount).Max(r => run.Room(r).Transform.Position.Z)
            + HotelLayout.RoomDepth / 2f - HotelLayout.WallThickness - BodyRadius - 0.01f;
        run.PutPlayerAt(new Vector3(door.X - into * StartDistance, 0f, MathF.Min(door.Z + offset, corridorEnd)));
        run.Step();
        var walker = new KeyboardWalker(run, ReactionSeconds);
        // The straight key: left or right on the screen is across the corridor, into the room.
        run.SetJoystick(new Vector2(into, 0f));
        int frames = TestLoop.FramesIn(ApproachTimeout), stoppedFor = 0, frame = 0, bumps = 0;
        var last = walker.Feet;
        for (; frame < frames && stoppedFor <= TestLoop.FramesIn(ReactionSeconds); frame++)
        {
            if (walker.RoomAt(walker.Feet) == room) return (true, 0);
            run.Step();
            bool stopped = Vector3.Distance(walker.Feet, last) < 0.3f * run.Config.PlayerSpeed * TestLoop.Frame;
            if (stopped && stoppedFor == 0) bumps++;
            stoppedFor = stopped ? stoppedFor + 1 : 0;
            last = walker.Feet;
        }
        for (; frame < frames; frame++)
        {
            if (walker.RoomAt(walker.Feet) == room) return (true, bumps + walker.Bumps);
            walker.Towards(room.HelperTarget.Position);
            run.Step();
        }
        return (false, bumps + walker.Bumps);
    }

    private static (float? Time, float Shortest, int Bumps, int Stuck) EnterRoom(int index)
    {
        var run = new HotelHarness(Seed, stored: BoughtHotel.AllRoomsAt(Tuning, RoomState.LVL1, _ => 0));
        StoredGameCheck.EnsureTaken(run.Log);
        run.PutPlayerAt(LobbyMiddle);
        run.Step();
        var room = run.Room(index);
        var walker = new KeyboardWalker(run);
        float start = run.Loop.Scene.Time;
        float? time = null;
        for (int frame = 0; frame < TestLoop.FramesIn(RoomTimeout); frame++)
        {
            if (walker.RoomAt(walker.Feet) == room)
            {
                time = run.Loop.Scene.Time - start;
                break;
            }
            walker.Towards(room.HelperTarget.Position);
            run.Step();
        }
        return (time, ShortestSeconds(run, room), walker.Bumps, walker.Stuck);
    }

    // Along the walkable grid to the doorway's inner face, where the walker counts the room entered.
    private static float ShortestSeconds(HotelHarness run, RoomView room)
    {
        var door = room.CurrentModel!.Door.Transform.Position;
        float into = MathF.Sign(room.Transform.Position.X - door.X);
        var inside = door with { X = door.X + into * HotelLayout.WallThickness, Y = 0f };
        var corners = new List<Vector3>();
        if (!run.Level.GetComponent<NavSurface>()!.CalculatePath(LobbyMiddle, inside, corners)) return float.NaN;
        float length = 0f;
        for (int i = 1; i < corners.Count; i++) length += Vector3.Distance(corners[i - 1], corners[i]);
        return length / run.Config.PlayerSpeed;
    }

    private static float? TutorialByKeys()
    {
        var run = new HotelHarness(Seed);
        var play = new KeyboardPlay(run);
        float start = run.Loop.Scene.Time;
        return play.PlayUntil(() => SecondRoom(run), TutorialTimeout) ? run.Loop.Scene.Time - start : null;
    }

    private static float? TutorialByBot()
    {
        var run = new HotelHarness(Seed);
        var bot = new AutoplayBot();
        float start = run.Loop.Scene.Time;
        for (int frame = 0; frame < TestLoop.FramesIn(TutorialTimeout); frame++)
        {
            if (SecondRoom(run)) return run.Loop.Scene.Time - start;
            bot.Play(run.Loop.Scene);
            run.Step();
        }
        return null;
    }

    private static bool SecondRoom(HotelHarness run) => run.Player.BoughtCount >= 2;

    private static string Clock(float? seconds) =>
        seconds is { } s ? Invariant($"{(int)(s / 60f)}:{(int)(s % 60f):00}") : "not reached";

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
