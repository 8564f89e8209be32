/*
 * Adds first and last name to the shared Social.Person, which supplies PersonId and Alias.
 */
using System.Text.Json.Serialization;

namespace Corvane.Platform.Facebook;

public sealed class Person : Social.Person
{
    /// <summary>
    /// This key must differ from those of the base class.
    /// </summary>
    [JsonPropertyName("4")]
    public string? FirstName { get; set; }

    [JsonPropertyName("5")]
    public string? LastName { get; set; }

    public override string ToString() =>
        $"Facebook.Person - ID: {PersonId} | Alias: {Alias} | First: {FirstName} | Last: {LastName}";
}
