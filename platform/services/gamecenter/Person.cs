/*
 * Labels a Social.Person as Game Center's in its text form.
 */
namespace Corvane.Platform.GameCenter;

public sealed class Person : Social.Person
{
    public override string ToString() => $"GameCenter.Person - PersonId: {PersonId} | Alias: {Alias}";
}
