namespace Pawlour.Tools;

/// <summary>Every cat: its portrait, its face, and the cat itself walking and on its back.</summary>
sealed class CatsSheet : ISheet
{
    const int CellSize = 200;

    public string Name => "cats";

    public void Write(string folder)
    {
        // The skins with words for names are only ingredients of the numbered ones.
        var rig = Rig.Load(CatPortraits.RigName);
        var skins = rig.Skins.Keys.Where(name => name.All(char.IsAsciiDigit)).ToList();

        Save("cats", CatPortraits.Get);
        Save("cats-faces", CatPortraits.Face);
        Save("cats-walking", skin => Posed(skin, "Walk"));
        Save("cats-rolling", skin => Posed(skin, "Pers_Cuddly"));

        void Save(string name, Func<string, Sprite> picture)
        {
            var sheet = new ContactSheet(CellSize);
            foreach (var skin in skins)
                sheet.Add(skin, picture(skin));
            sheet.Save(folder, name);
        }

        Sprite Posed(string skin, string clip)
        {
            var cat = new Skeleton(rig);
            cat.SetSkin(skin);
            cat.State.Update(cat.State.SetAnimation(0, clip, loop: true).Duration / 8);
            return cat.ToSprite(skin, cat.Bounds);
        }
    }
}
