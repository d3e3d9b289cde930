/*
 * Tests the customer tables in four groups that share no state: the mixes against the customer
 * rig, the parts against the mixes, the regions against their name and weight tables, and the
 * named customers against their parts, texts and portraits. The PartTypesToMixes row of a part
 * type ties the first two together, for its SlotValues pair by position both with its own
 * AttachmentValues and with the Resources of each part of that type. Named customers and VIP
 * outfits both end in CheckLook, which decides whether a look is whole.
 */
namespace Pawlour.Tools;

/// <summary>The part tables fit the rig and the art, and every named customer has a whole look, a portrait and their texts.</summary>
sealed class CustomerCheck : IContentCheck
{
    const string Parts = "CustomerPartsData";
    const string Mixes = "PartTypesToMixes";
    const string Vips = "VIPCustomerData";
    /// <summary>
    /// The story's pages are the numbered columns Description1 to Description4, each with a
    /// DesiredTrait of the same number.
    /// </summary>
    const int StoryLength = 4;

    /// <summary>
    /// A look must have a part of each of these types; CheckLook doesn't ask for any other type, so
    /// the rest are optional.
    /// </summary>
    static readonly string[] Essentials =
        [PartTypes.Shared, PartTypes.Skins, PartTypes.Hairstyles, PartTypes.Eyes, PartTypes.Mouths, PartTypes.Shirts, PartTypes.Shoes];

    public void Run(ContentSet content, CheckReport report)
    {
        // The mixes can only be compared with a rig that is there; the other groups don't need it
        // and run either way.
        if (content.Rigs.TryGetValue(CustomerRig.Name, out var rig))
            CheckMixes(rig, content, report);
        CheckParts(content, report);
        CheckRegions(content, report);
        CheckNamedCustomers(content, report);
        report.Count("customer parts", content[Parts].Count);
    }

    // Empty entries count here, because the lists pair up by position.
    static List<string> List(Row row, string column) => [.. row.Columns[column]?.AsArray().Select(entry => $"{entry}") ?? []];

    static void CheckMixes(Rig rig, ContentSet content, CheckReport report)
    {
        foreach (var row in content[Mixes])
        {
            var (slots, attachments) = (List(row, "SlotValues"), List(row, "AttachmentValues"));
            // Zip stops at the shorter list, so a difference in number has to be reported by
            // itself. With three slots and two attachments there is one fault for the number, and
            // the two pairs are still looked up.
            report.Require(slots.Count == attachments.Count, row, "its slots and attachments differ in number");
            foreach (var (slot, attachment) in slots.Zip(attachments))
                report.Require(rig.FindSlot(slot)?.Attachments.Contains(attachment) == true, row, $"the rig has no {slot}/{attachment}");
        }
    }

    static void CheckParts(ContentSet content, CheckReport report)
    {
        foreach (var part in content[Parts])
        {
            // Only the first row for a type is used.
            var mixes = content[Mixes].FirstOrDefault(row => row.Text("PartType") == part.Text("Type"));
            if (mixes is null)
                report.Fail(part, $"{Mixes} has no row for its type");
            else if (List(mixes, "SlotValues").Count != List(part, "Resources").Count)
                report.Fail(part, "it needs one resource, empty or not, for each slot of its type");

            report.Require(part.Text("Tags") != "", part, "a part without tags clashes with every part without clashes");
            // Path and resource are joined with nothing between them, so any separator must be
            // part of one of them.
            foreach (var resource in part.Texts("Resources"))
                report.RequireSprite(part, part.Text("Path") + resource);
        }
    }

    static void CheckRegions(ContentSet content, CheckReport report)
    {
        // The table names are made from the names of the enumeration, so a new region needs its
        // two name tables and a row in each of the three weight tables.
        foreach (var region in Enum.GetValues<Region>())
        {
            foreach (var table in new[] { $"{region}MaleNames-english", $"{region}FemaleNames-english" })
                report.Require(content[table].Count > 0, table, "there are no names");
            foreach (var table in new[] { "RegionToEyeColorWeights", "RegionToHairColorWeights", "RegionToSkinColorWeights" })
                report.Require(content[table].Any(row => row.Is("Region", region)), table, $"there is no row for {region}");
        }
    }

    static void CheckNamedCustomers(ContentSet content, CheckReport report)
    {
        foreach (var row in content[Vips].Concat(content["UniqueCustomerData"]))
        {
            report.RequireText(row, row.Text("Name"));
            report.RequireSprite(row, $"customers/portraits/{row.Id}");
            CheckLook(content, report, row, "Parts");
        }

        foreach (var vip in content[Vips])
        {
            var story = Enumerable.Range(1, StoryLength).ToList();
            report.RequireText(vip, vip.Text("OccupationID"));
            story.ForEach(page => report.RequireText(vip, vip.Text($"Description{page}")));
            // Pages with the same trait count once: traits 2, 5, 2 and 7 leave three, which is not
            // the four that the story needs.
            var traits = story.DistinctBy(page => vip.Int($"DesiredTrait{page}")).Count();
            report.Require(traits == StoryLength, vip, "a trait is repeated, so the story can never be finished");
        }

        foreach (var outfit in content["VIPOutfitData"])
        {
            report.RequireRow(outfit, Vips, outfit.Text("VIPID"));
            // A costume faces the same test as a customer's own parts, so it must be a whole look
            // and not just the pieces that change.
            CheckLook(content, report, outfit, "Costume");
        }

        foreach (var unique in content["UniqueCustomerData"])
        {
            report.RequireRow(unique, "UniqueOccupations", unique.Text("Occupation"));
            foreach (var cat in unique.Texts("DesiredCatID"))
                report.RequireRow(unique, "CatInfoData", cat);
        }

        foreach (var job in content["Occupations"].Concat(content["UniqueOccupations"].Where(row => row.Flag("ShouldLocalise"))))
            report.RequireText(job, job.Text("Occupation"));
    }

    static void CheckLook(ContentSet content, CheckReport report, Row row, string column)
    {
        // A null column gives an empty list, which then fails once for each essential type.
        List<string> ids = [.. row.Columns[column]?.AsArray().Select(part => $"{part?["PartID"]}") ?? []];
        ids.ForEach(id => report.RequireRow(row, Parts, id));
        foreach (var type in Essentials.Except(ids.Select(id => content.Find(Parts, id)?.Text("Type"))))
            report.Fail(row, $"the look has no part of the type {type}");
    }
}
