using System.Text.Json;
using System.Text.Json.Serialization;
using Corvane.Platform.ErrorReporting.Internal;

namespace Corvane.Platform;

/// <summary>
/// Every record that crosses the bridge or goes into an error report, and the plain values that a report's data may hold.
/// </summary>
[JsonSerializable(typeof(Url))]
[JsonSerializable(typeof(Social.Person), TypeInfoPropertyName = "SocialPerson")]
[JsonSerializable(typeof(List<Social.Person>), TypeInfoPropertyName = "SocialPersons")]
[JsonSerializable(typeof(Facebook.Person), TypeInfoPropertyName = "FacebookPerson")]
[JsonSerializable(typeof(List<Facebook.Person>), TypeInfoPropertyName = "FacebookPersons")]
[JsonSerializable(typeof(GameCenter.Person), TypeInfoPropertyName = "GameCenterPerson")]
[JsonSerializable(typeof(GoogleGame.Person), TypeInfoPropertyName = "GoogleGamePerson")]
[JsonSerializable(typeof(PersonExtended))]
[JsonSerializable(typeof(List<FriendScore>))]
[JsonSerializable(typeof(List<Achievement>))]
[JsonSerializable(typeof(List<LocalNotification>))]
[JsonSerializable(typeof(List<Product>))]
[JsonSerializable(typeof(List<PurchasedProduct>))]
[JsonSerializable(typeof(List<ProductDescription>))]
[JsonSerializable(typeof(Subscriptions))]
[JsonSerializable(typeof(Dictionary<string, List<string>>))]
[JsonSerializable(typeof(ErrorPayload))]
[JsonSerializable(typeof(JsonElement))]
[JsonSerializable(typeof(Dictionary<string, JsonElement>))]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(List<object>))]
[JsonSerializable(typeof(object[]))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(int[]))]
[JsonSerializable(typeof(uint))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(long[]))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(DateTime))]
internal sealed partial class BridgeRecords : JsonSerializerContext;
