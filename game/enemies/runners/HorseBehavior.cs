namespace Tovarin.Game;

/// <summary>Charges down the wall. The hard one dawdles, and so blocks its wall for longer.</summary>
public sealed class HorseBehavior() : WallRunner(102)
{
    protected override string EntrySound => "whinny";

    public void executeEasyAttack() => run();

    public void executeHardAttack() => run(slowness: 2);

    protected override void turnToWall() => mirrorSprite();

    protected override void attack(string command) => choose(command, executeEasyAttack, executeHardAttack);
}
