namespace Zeltrak.Game.Core.Catalogue;

/// <summary>One upgrade level of a card: its whole effect, and what the step to the next level costs.</summary>
public sealed class DataMejora
{
    /// <summary>Copies spent on the step.</summary>
    public int NumCartasNecesarias = 5;

    /// <summary>Cash paid to start the step.</summary>
    public int MoneyNecesario = 1000;

    /// <summary>Gold that finishes the step at once; the price falls as the wait runs down.</summary>
    public int OroNecesario = 20;

    /// <summary>Seconds that the step takes.</summary>
    public int TiempoMejora = 60;

    /// <summary>The same four costs in the big-balance test group. An unauthored one is free.</summary>
    public int NumCartasNecesarias_B,
        MoneyNecesario_B,
        OroNecesario_B,
        TiempoMejora_B;

    /// <summary>Gold and seconds in the missions-C test group, which win over the big-balance ones.</summary>
    public int OroNecesario_C,
        TiempoMejora_C;

    /// <summary>Combat level that the card adds while it is at this level.</summary>
    public int NivelCombate = 5;

    /// <summary>Skill changes that the card grants while it is at this level.</summary>
    public List<DataModifySkill> SkillModificadas = [];

    /// <summary>The copies that this player's test group pays.</summary>
    public int Copies => Garrovar.isUserWithABTest_BigBalance01 ? NumCartasNecesarias_B : NumCartasNecesarias;

    /// <summary>The cash that this player's test group pays.</summary>
    public int Cash => Garrovar.isUserWithABTest_BigBalance01 ? MoneyNecesario_B : MoneyNecesario;

    /// <summary>The full gold price in this player's test group.</summary>
    public int Gold => ForTestGroup(OroNecesario, OroNecesario_B, OroNecesario_C);

    /// <summary>The seconds that this player's test group waits, before boosts and subscriptions.</summary>
    public int Seconds => ForTestGroup(TiempoMejora, TiempoMejora_B, TiempoMejora_C);

    private static int ForTestGroup(int plain, int bigBalance, int missionsC) =>
        Garrovar.isUserWithABTest_MissionsC ? missionsC
        : Garrovar.isUserWithABTest_BigBalance01 ? bigBalance
        : plain;
}
