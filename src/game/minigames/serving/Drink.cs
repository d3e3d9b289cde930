/*
 * Colours the liquid in the cup from two remembered facts, the last brew poured and whether there
 * is milk, so milk and brew give the same drink in either order. Sugar leaves both alone and goes
 * to the base class.
 */
using static Pawlour.UI.MinigameMakeCoffee;

namespace Pawlour.UI;

/// <summary>The cup, whose drink takes its colour from whatever has been poured in.</summary>
public sealed class Drink : DishHolder
{
    const float MilkShare = 0.45f;

    static readonly Color CoffeeColour = Color.Hex(0x6b3f26);
    static readonly Color TeaColour = Color.Hex(0xd07f2e);
    static readonly Color MilkColour = Color.Hex(0xfff0d6);

    Color? brew;
    bool hasMilk;

    protected override void Show(int ingredient)
    {
        switch ((Ingredient)ingredient)
        {
            case Ingredient.Sugar:
                base.Show(ingredient);
                return;
            case Ingredient.Milk:
                hasMilk = true;
                break;
            case var poured:
                brew = poured == Ingredient.Tea ? TeaColour : CoffeeColour;
                Node.Child<ParticleEmitter>("Steam").Play();
                break;
        }

        // Milk alone blends milk with milk and stays plain, while a brew moves 45% of the way to
        // the milk colour. Foam needs both.
        Node.Child<Image>("Liquid").TweenColor(Color.Lerp(brew ?? MilkColour, MilkColour, hasMilk ? MilkShare : 0), 0.3f);
        Node.Child("Foam").SetActive(hasMilk && brew != null);
    }
}
