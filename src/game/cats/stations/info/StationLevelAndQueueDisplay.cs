/*
 * Builds and fills a pair of figures, used both on the station's page and on its card in the list.
 * Callers find it by the node name LevelAndQueue, which is the same in either arrangement.
 */
namespace Pawlour.UI;

/// <summary>A station's level and the number of cats that it holds.</summary>
public sealed class StationLevelAndQueueDisplay : Component
{
    public static RectNode Build(bool stacked = false) =>
        (stacked ? Kit.Column("LevelAndQueue", 0) : Kit.Row("LevelAndQueue", Theme.Gap))
            .With(new StationLevelAndQueueDisplay())
            .Containing(Figure("Level", "icons/star"), Figure("Capacity", "icons/paw"));

    public void Show(CatStationInstance station)
    {
        // The path goes through the figure's name because both figures have a child called Text.
        Node.Child<Label>("Level/Text").Text = $"{station.Level}";
        Node.Child<Label>("Capacity/Text").Text = $"{station.Info.GetQueueCapacityForStationLevel(station.Level)}";
    }

    static RectNode Figure(string name, string icon) => new RectNode(name).Sized(112, Theme.TouchSize).Containing(
        Kit.Pill("Back").Sized(88, 38).Pin(Anchor.Right),
        Kit.Icon("Icon", icon, 50).Pin(Anchor.Left),
        Kit.Label("Text", Theme.Body.OneLine).Fill(new Insets(48, 0, 8, 0)));
}
