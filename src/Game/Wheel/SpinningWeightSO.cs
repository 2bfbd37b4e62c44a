namespace Smudge.Wheel;

/// <summary>How likely each kind of slot is.</summary>
public sealed class SpinningWeightSO
{
    public List<SpinningWeight> spinningWeightList { get; set; } = [];

    /// <summary>The last matching row counts; without one the weight is 0.</summary>
    public int WeightOf(EWeightType type) => spinningWeightList.FindLast(row => row.weightType == type)?.weight ?? 0;
}

/// <summary>One row of a weight table.</summary>
public sealed record SpinningWeight(ERewardType rewType, EWeightType weightType, int weight);
