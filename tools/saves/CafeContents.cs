namespace Pawlour.Tools;

/// <summary>What a player would miss first of a café: the purse, the level, and every cat and piece of furniture.</summary>
readonly record struct CafeContents(string Purse, int Level, int CatLevels, int Furniture)
{
    public static CafeContents Of(WorldInstance world)
    {
        var inventory = world.InventoryInstance;
        long[] purse = [inventory.SC, inventory.HC, inventory.Tokens, inventory.Hearts, inventory.CatHearts, inventory.XP];
        return new(string.Join(" ", purse), inventory.Level, world.CatInstanceDB.Items.Sum(cat => cat.Level), world.FurnitureInstanceDB.Items.Count);
    }

    public static CafeContents Of(byte[] save) => Of(RecordJson.Read<WorldInstance>(RegularFile.DecodeText(save)));
}
