using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Systems.Hotel;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Systems.Progression;

/// <summary>
/// The mission line: one task at a time on the mission panel. During the tutorial the tasks
/// follow its steps in the designers' order; afterwards a completed task is followed by one
/// drawn at random from those that can still be done, until the hotel is full: then the task is
/// the way to the next hotel. Every change is reported as a completed task and as the completion
/// of one level and the start of the next.
/// </summary>
public sealed class MissionSystem : GameSystemWithScreen<MissionsUIScreen>
{
    // What had been bought when a zone last fired: a buying task is done only by a purchase.
    private int roomsOpened;
    private int roomsUpgraded;
    private int groupsHired;
    private HappenedSignal happened = null!;

    public override void OnInit()
    {
        happened = GameSignals.Get<HappenedSignal>();
        CountPurchases();
        SetMissions();
        PointToNextHotel();
        screen.SetStartMission(player.CurrentMission!.Name);
        GameSignals.Get<ChangeMissionSignal>().AddListener(ChangeMission, ListenerOrder.ChangeMission.Mission);
        GameSignals.Get<ZoneActivatedSignal>().AddListener(Activate, ListenerOrder.ZoneActivated.Mission);
        GameSignals.Get<ResourcesChangedSignal>().AddListener(Resources, ListenerOrder.ResourcesChanged.Mission);
        happened.AddListener(Happened, ListenerOrder.Happened.Mission);
    }

    // The way on is done once the next hotel opens, at the end of its fade: the line stays as it was while the old hotel fades.
    private void Happened(Happening happening)
    {
        if (happening.Kind == HappeningKind.HotelOpened && player.CurrentMission?.MissionType == MissionType.NEXT_HOTEL) ChangeMission();
    }

    private void SetMissions()
    {
        // A tutorial resumed at a stored step takes up the line at that step's task; the tasks of
        // the steps already done would otherwise stay ahead of it, and the line would leave the
        // tutorial on a task nothing can complete.
        var missions = player.TutorStep < TutorStep.COMPLETE
            ? config.Missions.Skip((int)player.TutorStep)
            : config.Missions.Where(m => m.MissionType != MissionType.TUTOR);
        // The way to the next hotel is never drawn: it is set when the hotel is full.
        foreach (var mission in missions.Where(m => m.MissionType != MissionType.NEXT_HOTEL)) game.AvailableMissions.Add(new Mission(mission));
        RemoveUnavailableMissions();
        if (player.CurrentMission is not null) return;
        player.CurrentMission = new Mission(game.AvailableMissions[0]);
        LogTaskStarted();
    }

    private void RemoveUnavailableMissions()
    {
        int rooms = player.Rooms!.Count;
        if (player.OpenCount >= rooms) RemoveMissionByType(MissionType.OPEN_ROOM);
        // Each room can be upgraded twice.
        if (player.UpCount >= 2 * rooms) RemoveMissionByType(MissionType.UP_ROOM);
    }

    // Every mission of the type: one left behind could be drawn and never be done.
    private void RemoveMissionByType(MissionType missionType) =>
        game.AvailableMissions.RemoveAll(m => m.MissionType == missionType);

    // A purchase or an upgrade (a negative amount) is not income.
    private void Resources(int money, int ghosts)
    {
        if (money < 0 || ghosts < 0) return;
        var mission = player.CurrentMission!;
        if (mission.MissionType == MissionType.MONEY) mission.CurValue = PlayLimits.Add(mission.CurValue, money, int.MaxValue);
        else if (mission.MissionType == MissionType.GHOST) mission.CurValue = PlayLimits.Add(mission.CurValue, ghosts, int.MaxValue);
        else return;
        if (mission.CurValue >= mission.MaxValue) ChangeMission();
    }

    // The zone's own system has already bought, or refused for lack of money; only a purchase does the task.
    private void Activate(ZoneType zoneType)
    {
        var (opened, upgraded, hired) = (roomsOpened, roomsUpgraded, groupsHired);
        CountPurchases();
        if (player.TutorStep < TutorStep.COMPLETE) return;
        var done = (zoneType, player.CurrentMission!.MissionType) switch
        {
            (ZoneType.OPEN_ROOM, MissionType.OPEN_ROOM) => roomsOpened > opened,
            (ZoneType.UP_ROOM, MissionType.UP_ROOM) => roomsUpgraded > upgraded,
            (ZoneType.BUY_HELPERS, MissionType.BUY_HELPER) => groupsHired > hired,
            _ => false,
        };
        if (done) ChangeMission();
        else if (zoneType == ZoneType.UP_ROOM) PointToNextHotel();
    }

    // Once every room is at level 3 the task is the next hotel, in every hotel but the last.
    private void PointToNextHotel()
    {
        if (player.TutorStep < TutorStep.COMPLETE || player.CurrentMission?.MissionType == MissionType.NEXT_HOTEL) return;
        if (HotelLine.Next(config, player) is null || player.Rooms!.Any(r => r.State != RoomState.LVL3)) return;
        if (config.Missions.FirstOrDefault(m => m.MissionType == MissionType.NEXT_HOTEL) is not { } way) return;
        ChangeMission(way);
    }

    private void CountPurchases() =>
        (roomsOpened, roomsUpgraded, groupsHired) = (player.OpenCount, player.UpCount, player.AnalyticsProgress!.HelpersBoughtCount);

    private void ChangeMission()
    {
        var missions = game.AvailableMissions;
        Mission next;
        if (player.TutorStep > TutorStep.OPEN_SECOND_ROOM)
        {
            RemoveUnavailableMissions();
            // The last entry is never drawn; with one entry it is the one.
            next = missions[Scene.Services.Random.Range(0, missions.Count - 1)];
        }
        else
        {
            missions.RemoveAt(0);
            next = missions[0];
        }

        ChangeMission(next);
    }

    private void ChangeMission(Mission next)
    {
        player.CurrentMission = new Mission(next);
        LogTaskComplete();
        player.AnalyticsProgress!.CurrentMissionId++;
        LogTaskStarted();
        screen.ChangeMission(player.CurrentMission.Name);
    }

    private void LogTaskStarted()
    {
        var progress = player.AnalyticsProgress!;
        Scene.Services.Analytics.ProgressionStart(progress.CurrentMissionId + 1);
        progress.logedTaskStartedID = progress.CurrentMissionId;
    }

    private void LogTaskComplete()
    {
        var progress = player.AnalyticsProgress!;
        int level = progress.CurrentMissionId + 1;
        happened.Dispatch(Happening.MissionCompleted(level));
        progress.logedTaskCompltedID = progress.CurrentMissionId;
    }
}
