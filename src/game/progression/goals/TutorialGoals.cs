namespace Pawlour;

/// <summary>The ids of the tutorial steps that the rest of the game recognises.</summary>
public static class TutorialGoals
{
    public const string Adopt = "t_adopt_001";
    public const string Assign = "t_assign1";
    public const string OpenBasket = "t_openbasket1";
    public const string ChooseWall = "t_chooseWall1";
    public const string ChooseSeat = "t_chooseSeat";
}
