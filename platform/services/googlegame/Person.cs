/*
 * Labels a Social.Person as Google's in its text form.
 */
namespace Corvane.Platform.GoogleGame;

public sealed class Person : Social.Person
{
    public override string ToString() => $"GoogleGame.Person - PersonId: {PersonId} | Alias: {Alias}";
}
