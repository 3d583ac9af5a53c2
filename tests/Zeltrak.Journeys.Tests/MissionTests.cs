using System.Runtime.CompilerServices;
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests;

public class MissionTests
{
    /// <summary>One mission for each way of fighting and each kind of machine; `./playtest missions` plays them all.</summary>
    [GameTheory]
    [InlineData("mission_3")]
    [InlineData("mission_5")]
    [InlineData("mission_8")]
    [InlineData("proving/shields")]
    [InlineData("proving/psychic_boss")]
    [InlineData("proving/drones")]
    [InlineData("proving/mech")]
    [InlineData("proving/mutant")]
    [InlineData("proving/spiders")]
    [InlineData("proving/spider_tank")]
    [InlineData("proving/lasers")]
    [InlineData("proving/manned_turret")]
    [InlineData("proving/mine")]
    [InlineData("proving/doors")]
    [InlineData("proving/signals")]
    public void The_bot_wins_with_mouse_and_keys(string mission)
    {
        var director = Fresh.Play(mission);

        Driver.Fight();

        Assert.True(director.IsMainObjetiveAccomplished());
    }

    /// <summary>
    /// The fights that once took nearly all of the bot's life, or all of it: he comes out of each with a fifth of it or more, so
    /// that a change to how soldiers fight shows here before it leaves a mission on a knife's edge.
    /// </summary>
    [GameTheory]
    [InlineData("mission_lab_2")]
    [InlineData("mission_lab_6")]
    [InlineData("mission_nieve_3")]
    [InlineData("mission_metro_3")]
    [InlineData("proving/spider_tank")]
    [InlineData("SK10_S_Mission_firingRange")]
    public void The_bot_wins_the_hardest_fights_with_life_to_spare(string mission)
    {
        GameBoot.Prepare(Scratch.Folder);
        var director = Missions.Start(mission);
        var bot = new Bot(director);

        bot.Fight();

        var hero = director.myplayercontrol;
        Assert.True(bot.HasWon, $"{mission} was lost");
        Assert.True(
            hero.actual_life >= hero.initial_life / 5f,
            $"{mission} was won with {hero.actual_life / hero.initial_life:P0} of his life"
        );
    }

    /// <summary>
    /// A beginner, who goes by what the screen shows with a slow and unsteady hand, wins the training fight and keeps half his
    /// life, whichever hand he has; `./playtest missions --novice` plays more of them.
    /// </summary>
    [GameTheory]
    [InlineData(4)]
    [InlineData(6)]
    public void A_beginner_wins_the_training_fight(int hand)
    {
        var director = Fresh.Play("mission_1");

        new Bot(director, new Novice(hand)).Fight();

        Assert.True(director.IsMainObjetiveAccomplished());
        Assert.True(director.myplayercontrol.actual_life >= director.myplayercontrol.initial_life / 2f);
    }

    [GameFact]
    public void A_new_player_sent_into_a_mission_has_the_squad_of_its_level_whatever_was_played_before()
    {
        Fresh.Profile();
        Missions.TrainSquadTo(510);
        var trainedAlone = LoadCartas.ActualLevelCombat;
        Missions.TrainSquadTo(810);

        Missions.NewProfile();
        Missions.TrainSquadTo(510);

        Assert.Equal(trainedAlone, LoadCartas.ActualLevelCombat);
    }

    [GameFact]
    public void A_mission_scene_marks_its_own_place_s_sun_and_not_the_light_of_the_scene_before_it()
    {
        Fresh.Start("mission_1");
        var citySun = Lighting.Current.ToSun;

        Missions.Start("mission_trendesierto_8");

        Assert.True(Vector3.Distance(citySun, Lighting.Current.ToSun) > 0.1f, "the two places share a sun");
        foreach (var mark in new[] { "refSun0", "refSunLens" })
            Assert.InRange(Vector3.Distance(Scene.Find(mark)!.Position.Normalized, Lighting.Current.ToSun), 0f, 1e-4f);
    }

    [GameFact]
    public void A_mission_left_for_one_with_another_weapon_keeps_none_of_its_scene_in_memory()
    {
        GameBoot.Prepare(Scratch.Folder);
        var (hero, weapon) = HeroOf("mission_1");

        var sniper = Missions.Play("mission_trendesierto_8").myplayercontrol;
        Garbage.CollectAll();

        Assert.NotSame(weapon, sniper.CurrentWeapon);
        Assert.False(hero.TryGetTarget(out _));
    }

    [GameFact]
    public void A_mission_whose_fight_left_marks_keeps_none_of_its_scene_in_the_next_one()
    {
        GameBoot.Prepare(Scratch.Folder);
        var hero = MarkedHeroOf("mission_1");

        Missions.Play("mission_trendesierto_8");
        Garbage.CollectAll();

        Assert.False(hero.TryGetTarget(out _));
    }

    [GameFact]
    public void A_mission_whose_fight_left_marks_keeps_none_of_its_scene_in_the_menus_after_it()
    {
        GameBoot.Prepare(Scratch.Folder);
        var hero = MarkedHeroOf("mission_1");

        Garrovar.LoadSceneAsync(MenuScenes.Main, false);
        Driver.UntilScene(MenuScenes.Main);
        Frames.Run();
        Garbage.CollectAll();

        Assert.False(hero.TryGetTarget(out _));
    }

    [GameFact]
    public void A_mission_started_without_the_map_lets_go_of_the_menus_sprites_and_keeps_a_held_one_whole()
    {
        GameBoot.Prepare(Scratch.Folder);
        var held = TextureSpriteManager.GetSpriteFromAsset(new Picture(() => new Texture(4, 2)) { AssetName = "held" });
        var cached = CachedSprite("cached");

        Missions.Play("mission_1");
        Garbage.CollectAll();

        Assert.DoesNotContain(TextureSpriteManager.listSpriteCreated, entry => entry.assetname is "held" or "cached");
        Assert.False(cached.TryGetTarget(out _));
        Assert.False(held.IsDestroyed || held.Texture.IsDestroyed);
        Assert.NotSame(
            held,
            TextureSpriteManager.GetSpriteFromAsset(new Picture(() => new Texture(4, 2)) { AssetName = "held" })
        );
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Texture> CachedSprite(string name) =>
        new(TextureSpriteManager.GetSpriteFromAsset(new Picture(() => new Texture(4, 2)) { AssetName = name }).Texture);

    /// <summary>
    /// Plays a mission until a mark of snow, which neither it nor the menus leave again, stuck to the hero, has gone to the
    /// spares; its time is up after 8 s.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<SceneObject> MarkedHeroOf(string mission)
    {
        var hero = Missions.Play(mission).myplayercontrol.Object;
        var mark = BulletHoles.createdbulletHole(hero.Position, Quaternion.Identity, BulletHoles.Superficie.snow, hero);
        Frames.RunFor(9f);
        Assert.False(mark!.Active);
        return new(hero);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference<SceneObject> Hero, PlayerWeapon Weapon) HeroOf(string mission)
    {
        var hero = Missions.Play(mission).myplayercontrol;
        Assert.True(hero.CurrentWeapon.Weapon.IsAlive);
        return (new(hero.Object), hero.CurrentWeapon);
    }
}
