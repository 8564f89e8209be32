/*
 * Takes strips of the ninja's moves in one empty climb, then starts a normal run for the rocket.
 * Each part puts the climb into the state it needs and waits for the game to reach the moment
 * worth showing. A wait that is never met ends the series, and the pictures taken so far stay in
 * the report.
 */
using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>What the ninja does in any theme: a jump, buddies, the smoke bomb, a shield, a fall and the rocket.</summary>
public sealed class NinjaMoves : PictureSeries
{
    public override string Name => "ninja";

    public override void Take(Shoot shoot)
    {
        var game = shoot.Start();
        var climb = Climb.BeginEmpty(game, "brevin");
        var ninja = climb.Ninja;

        climb.Tap();
        Strip("jump", every: 3);

        var buddies = BuddyManager.getInstance()!;
        foreach (var buddy in buddies.buddy_prefabs)
        {
            buddies.spawnBuddy(buddy.Name, ninja);
            game.StepSeconds(1);
            climb.Tap();
            Strip($"buddy-{buddy.Name}", every: 12, frames: 6);
            // Used up here, so that the next buddy is not joined by this one.
            buddies.consumeBuddy(used_for_match: false);
        }

        climb.JumpTo(leftWall: true);
        climb.Level.addSmokebomb();
        climb.Send(new("balcony"));
        game.RunUntil(() => !ninja.m_possesses_smokebomb);
        Strip("smoke-bomb", every: 5);

        ninja.applyShield();
        foreach (var kind in climb.Matchable)
        {
            climb.StartBoost(kind);
            Strip($"shielded-{kind}", every: 25, frames: 6);
            game.RunUntil(() => !climb.IsBoosting);
        }

        // The shield from the boosts would otherwise still be on when the overhang comes.
        ninja.removeShield();
        game.StepSeconds(1);
        climb.Send(new("overhang"), reversed: !ninja.onLeftWall());
        game.RunUntil(ninja.isFalling);
        Strip("fall", every: 13);

        Climb.Begin(game, "brevin");
        game.Click("StartBoostOffer/Accept");
        game.RunUntil(() => Climb.Current(game).IsBoosting);
        Strip("rocket", every: 14);

        // The first frame is the one already drawn, so 12 frames at every 3 cover 33 frames of
        // play.
        void Strip(string name, int every, int frames = 12) => shoot.SnapStrip(name, frames, () => game.Step(every));
    }
}
