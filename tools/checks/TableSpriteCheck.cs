/*
 * Collects the sprite names that table rows give, adds a folder where the column leaves it out,
 * and requires each to be among the content's drawings or variants. Run goes from the plain
 * columns in Pictures to the special cases: previews, vista layers, icons and colours.
 */
namespace Pawlour.Tools;

/// <summary>Every row that is shown as a picture has one.</summary>
sealed class TableSpriteCheck : IContentCheck
{
    static readonly (string Table, string Column, string[] Folders)[] Pictures =
    [
        ("BoostInfoData", "ID", ["hud"]),
        ("FurnitureInfoData", "ID", ["decos", "environment"]),
        ("GoalHelpItemData", "SpriteNames", ["hints"]),
        ("InGameEventData", "EventImagePath", ["currencies"]),
        ("ShopPackData", "ImagePath", ["hud", "currencies"]),
        ("UpgradeItemData", "ID", ["items"]),
    ];

    public void Run(ContentSet content, CheckReport report)
    {
        foreach (var (table, column, folders) in Pictures)
        {
            foreach (var (row, name) in content.Values(table, column))
            {
                // Any one folder is enough. A furniture ID may be in decos or environment; if it
                // is in neither, the decos name is the one required.
                if (!folders.Any(folder => content.Sprites.Contains($"{folder}/{name}")))
                    report.RequireSprite(row, $"{folders[0]}/{name}");
            }
        }

        // These values already include their folder, so none is added.
        foreach (var (row, preview) in content.Values("FurnitureInfoData", "PreviewResourcePath"))
            report.RequireSprite(row, preview);

        foreach (var vista in content["FurnitureInfoData"].Where(row => row.Is("FurnitureType", FurnitureType.WorldVista)))
        {
            foreach (var layer in Enumerable.Range(1, 3).SelectMany(number => vista.Texts($"PackedResource{number}")))
                report.RequireSprite(vista, $"environment/{layer}");
        }

        // Given a string, IsDefined looks for a member of exactly that name, case included.
        foreach (var (row, icon) in content.Values("TovarinShelfData", "IconProxy", "BannerProxy"))
            report.Require(Enum.IsDefined(typeof(IconSpriteType), icon), row, $"there is no icon \"{icon}\"");
        // Goes through all tables, so a new column ending in ColorProxy is covered without being
        // listed.
        foreach (var (row, colour) in content.Tables.Values.SelectMany(rows => rows).SelectMany(Colours))
            report.Require(Color.TryParse(colour, out _), row, $"\"{colour}\" is not a colour");
    }

    static IEnumerable<(Row, string)> Colours(Row row) => row.Columns
        .Where(column => column.Key.EndsWith("ColorProxy", StringComparison.Ordinal))
        .Select(column => (row, row.Text(column.Key)));
}
