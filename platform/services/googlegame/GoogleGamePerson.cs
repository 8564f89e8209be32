/*
 * Has the same text as GoogleGame.Person but is a separate type.
 */
namespace Tovarin.Platform;

public sealed class GoogleGamePerson : Person
{
    public override string ToString() => $"GoogleGame.Person - PersonId: {PersonId} | Alias: {Alias}";
}
