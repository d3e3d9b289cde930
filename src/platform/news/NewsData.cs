/*
 * Builds the list of news stories from a reply, with a fresh NewsItem for each entry. Read takes
 * the error codes, then ReadStory fills the item and, for an international story, ReadLanguages
 * parses its bodyText as a second JSON document. Failures are contained by level: a bad language
 * loses that language, a bad story loses that story, and a bad reply is left to the base class.
 */
using System.Text.Json;

namespace Nimbrel;

/// <summary>The news feed. A story that cannot be read is dropped, and the rest are kept.</summary>
public sealed class NewsData : ReturnedData
{
    public List<NewsItem> newsItems { get; set; } = [];

    private protected override Constants.errors UnreadableCode => Constants.errors.ERROR_MAILITEM_NOT_FOUND;

    private protected override void Read(JsonElement body)
    {
        ReadErrors(body);
        foreach (var json in body.Items("newsItems"))
        {
            // Created outside the try so that the warning can name its id, which is still 0 if the
            // id itself was unreadable.
            var story = new NewsItem();
            try
            {
                ReadStory(json, story);
                newsItems.Add(story);
            }
            catch (Exception error) when (IsMisshapen(error))
            {
                Log.Warning($"Got Exception while building localised newsItem (id:{story.id}): {error.Message}");
            }
        }
    }

    static void ReadStory(JsonElement json, NewsItem story)
    {
        story.id = json.GetProperty("id").GetInt32();
        story.created_on = json.GetProperty("created_on").GetInt32();
        story.titleText = json.Text("titleText");
        story.bodyText = json.Text("bodyText");
        story.dateText = json.Text("dateText");
        story.discussLink = json.Text("discussLink");
        story.imageUrl = json.Text("imageUrl");
        story.inGameMenu = json.Text("inGameMenu");
        story.isActive = json.GetProperty("isActive").GetBoolean();
        story.isInternational = json.GetProperty("isInternational").GetBoolean();
        story.isShareable = json.GetProperty("isShareable").GetBoolean();
        story.activeOn = json.GetProperty("activeOn").GetInt32();
        // An absent or null reward takes the else branch and stays null. An object, array or
        // boolean would make Text throw and lose the story, so it is only logged.
        if (json.Member("rewardData") is { ValueKind: not (JsonValueKind.String or JsonValueKind.Number) })
        {
            Log.Info($"NewsItem {story.id} ({story.titleText}) didn't have valid rewardData");
        }
        else
        {
            story.rewardData = json.Text("rewardData");
        }

        if (story.isInternational)
        {
            ReadLanguages(story);
        }
    }

    static void ReadLanguages(NewsItem story)
    {
        // This parse and EnumerateObject lie outside the inner try, so a body that isn't a JSON
        // object drops the whole story.
        using var languages = JsonDocument.Parse(story.bodyText ?? "");
        foreach (var language in languages.RootElement.EnumerateObject())
        {
            try
            {
                var texts = language.Value;
                story.Languages.Add(new(language.Name, texts.Text("Title"), texts.Text("Body"), texts.Text("Button")));
            }
            catch (InvalidOperationException)
            {
                Log.Info($"Error parsing news item language {language}");
            }
        }
    }
}
