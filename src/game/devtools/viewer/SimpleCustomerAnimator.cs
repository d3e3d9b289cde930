namespace Pawlour.Animators;

/// <summary>Poses a customer who stands outside the café, where no game starts and nothing ticks.</summary>
public sealed class SimpleCustomerAnimator : CustomerAnimator
{
    public void SetupSimpleAnimator()
    {
        FillTables();
        ModesToPoses[AnimationMode.Laughing] = ["Pair_Success"];
        PosesToTicks["Idle"].Add("Idle_Tick_2");
        ResetRendererSortingOrders();
    }
}
