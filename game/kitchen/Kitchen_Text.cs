namespace Brindlewick.Game;

/// <summary>The kitchen's own texts that the general tables do not hold.</summary>
public static class Kitchen_Text
{
    /// <summary>The resumed run's order is no longer in its slot.</summary>
    public const int Irai_Nasi = 0;

    public static readonly Trilingual_Table Language_Kitchen = new(new string[,]
    {
        { "注文がなくなっていたため、調理を終了しました。", "That order is no longer there, so the cooking has ended.", "這筆訂單已經不在了，因此製作已結束。" }, // 0
    });

    public static string Text(int row) => Language_Kitchen.Text(row);
}
