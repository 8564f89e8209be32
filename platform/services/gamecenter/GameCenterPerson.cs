/*
 * Has the same text as GameCenter.Person but is a separate type.
 */
namespace Tovarin.Platform;

public sealed class GameCenterPerson : Person
{
    public override string ToString() => $"GameCenter.Person - PersonId: {PersonId} | Alias: {Alias}";
}
