/*
 * Puts the hero, his end poses and, in support missions, a computer-led ally into the scene.
 * CreateSquad is the way in: it makes sure a character and a weapon are selected, creates the ally
 * by the scripted or the campaign route, then makes the hero and sets him up from Definition. Both
 * ally routes pass through TurnIntoAlly, which keeps the ally in myPlayerApoyo, where cleanScene
 * later finds him.
 */
using PlayMode = Zeltrak.Game.Mission.Definition.MissionConfigData.list_modes_player;

namespace Zeltrak.Game.Mission.Director;

public sealed partial class SceneController
{
    /// <summary>The most front moves that the campaign's ally is taken along to where he ended the previous mission.</summary>
    private const int LongestAllyWalk = 9;

    /// <summary>The previous mission's hero stays on as the ally, at the last cover of that mission.</summary>
    public void apply_campaign_supportmission_modifications()
    {
        if (string.IsNullOrEmpty(Definition.Previous_mission) || !Definition.IsMissionApoyo)
            return;
        // The previous mission's data must be loaded, its skin must have a character with a
        // prefab, and its first cover must exist here; the lines below rely on all of these
        // without checking.
        var previous = MLoadMission.Previous_missionconfigData!;
        var figure = SelectedCharacterOf(previous.skin_player)!.character_prefab_delayed.Load()!.Make();

        var cover = FindPlayerCover(previous.SpawnPlayer)!;
        // Follows the front links to the last cover. A chain of five covers takes four moves, one
        // of twelve stops at the tenth, and covers linked in a ring still come to an end.
        for (var links = 0; links < LongestAllyWalk && cover.nextSpawnPlayerFront.IsAlive; links++)
            cover = cover.nextSpawnPlayerFront;
        figure.SetPose(cover.Object.Position, cover.Object.Rotation);
        // A cover that hangs on something can be moved by it, so the figure is attached to go
        // along.
        if (cover.Object.Parent is not null)
            figure.SetParent(cover.Object);

        var ally = TurnIntoAlly(figure);
        ally.myspawnplayer = cover;
        // Relies on the order of the enum: modes after drone leave the figure's own weapon flags
        // alone, while modes up to it overwrite both.
        if (previous.mode_player <= PlayMode.drone)
            (ally.hasfrancotirador, ally.hasbazooka) = (
                previous.mode_player == PlayMode.sniper,
                previous.mode_player == PlayMode.bazooka
            );
        // Started last, once his cover and weapon flags are in place.
        ally.StartIAPlayer();
    }

    /// <summary>An ally who changes cover by the script in the mission file.</summary>
    public void apply_tournament_supportmission_modifications()
    {
        var script = Definition.supportData ?? new();
        // An id below 1 means nobody is forced, and the player's selected submachine character is
        // used.
        var character =
            script.id_support_player_forced < 1
                ? LoadCartas.myselectCharacter_submachine
                : CharacterWithId(script.id_support_player_forced);
        // With no such character or no prefab, the mission goes on without an ally.
        if (character?.character_prefab_delayed.Load()?.Make() is not { } figure)
            return;
        var ally = TurnIntoAlly(figure);
        DataUtils.CreateSupportPlayerForTournament(figure, script, Cache).AISupport = ally;
        ally.StartIAPlayer();
    }

    private void CreateSquad()
    {
        // Fills in missing selections first, because the ally and the hero below are both drawn
        // from them.
        if (LoadCartas.myselectCharacter_submachine is null || SelectedCharacterOf(Definition.skin_player) is null)
            LoadCartas.UpdateActualCharacterDatabyMode();
        if (LoadCartas.myselectWeapon_submachine is null)
            LoadCartas.UpdateActualWeaponsDatabyMode();

        // Support data in the file selects the scripted ally even outside tournaments; the
        // campaign route is left for support missions without it.
        if (Definition.IsMissionApoyo && (Definition.IsMissionTournament || Definition.supportData is not null))
            apply_tournament_supportmission_modifications();
        else if (Definition.IsMissionApoyo)
            apply_campaign_supportmission_modifications();

        var ofClass = SelectedCharacterOf(Definition.skin_player)!;
        // A forced id that matches no character stops the set-up with an exception instead of
        // quietly using another hero.
        var forced =
            Definition.id_player_forced > 0 ? CharacterWithId(Definition.id_player_forced) ?? throw UnknownCharacter() : null;
        var hero = forced ?? MLoadMission.SelectedCharacter ?? ofClass;
        // A forced character is used for the poses even without a win pose. Otherwise the hero is
        // preferred, then the character of the class, whichever has one first.
        if (ShowsPoses)
            CreatePoses(forced ?? new[] { hero, ofClass }.FirstOrDefault(character => !character.winpose_prefab_delayed.IsEmpty));
        myplayercontrol = hero.character_prefab_delayed.Load()?.Make().Get<PlayerControl>()!;
        if (myplayercontrol.IsAlive)
            PreparePlayer(myplayercontrol, hero.id, ofClass);
    }

    private InvalidDataException UnknownCharacter() =>
        new($"{mission_name} forces character {Definition.id_player_forced}, who does not exist");

    private void CreatePoses(DataCharacter? character)
    {
        winpose = character?.winpose_prefab_delayed.Load()?.Make();
        winpose?.Active = false;
        if (character?.formenus_prefab_delayed.Load() is not { } model)
            return;
        loserpose = Make("PlayersPoses/Generic_LoserPose");
        model.Make(loserpose).Active = false;
        loserpose.Active = false;
    }

    /// <summary>
    /// The id comes from the hero actually shown, but the character data from the selected
    /// character of the mission's class; the two can differ.
    /// </summary>
    private void PreparePlayer(PlayerControl player, int characterId, DataCharacter ofClass)
    {
        player.myscenecontroller = this;
        player.characterPlayerID = characterId;
        player.mydatacharacter = ofClass;
        if (Definition.mode_player <= PlayMode.drone)
        {
            player.hasfrancotirador = Definition.mode_player == PlayMode.sniper;
            player.hasbazooka = Definition.mode_player == PlayMode.bazooka;
            // Only ever adds the drone: a player who already has one keeps it in other modes,
            // unlike the two flags above.
            player.hasdrone |= Definition.mode_player == PlayMode.drone;
        }

        player.defaultOffsetPlayerZ = Definition.defaultOffsetPlayerZ;
        player.defaultOffsetPlayerY = Definition.defaultOffsetPlayerY;
        player.defaultOffsetPlayerX = Definition.defaultOffsetPlayerX;
        player.FollowCamMultiplier = Definition.FollowCamMultiplier;
        player.ZoomCam = Definition.FoV;
        player.multiplierDesplzamientoMission = Definition.factor_desplaz_zoom;

        if (FindPlayerCover(Definition.SpawnPlayer) is { } first)
            player.SetInitialSpawn(first);
        // These values name no mission, so there is no cover to look up for them.
        if (Definition.next_mission is not (null or "" or "menu" or "events"))
            player.myfinalspawnfromNextMission = FirstCoverOfNextMission();
        // Must stay last, so that the character starts with his cover, camera and weapon flags
        // set.
        player.StartCharacter();
    }

    /// <summary>None when the next mission is missing or plays in another level.</summary>
    private SpawnPlayerValues? FirstCoverOfNextMission() =>
        MLoadMission.Next_missionconfigData?.SpawnPlayer is { } name && (!Cache.IsAlive || Cache.SpawnsCache.ContainsKey(name))
            ? FindPlayerCover(name)
            : null;

    private PlayerIAApoyo TurnIntoAlly(SceneObject figure)
    {
        myPlayerApoyo = PlayerIAApoyo.TakeOver(figure);
        myPlayerApoyo.myscenecontroller = this;
        return myPlayerApoyo;
    }
}
