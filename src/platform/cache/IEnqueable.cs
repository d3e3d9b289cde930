using System.Text.Json;

namespace Nimbrel;

/// <summary>A call that can wait in a queue file, a JSON array with the oldest first, until the client is online.</summary>
public interface IEnqueable
{
    string AddToList(string storedList) => MessageJson.Write((object[])[.. MessageJson.Read<JsonElement[]>(storedList), this]);

    string CreateNewList() => AddToList("[]");
}
