#if DEBUG
namespace Hammerworks.Devtools.Test;

/// <summary>A prototype worker: how much it gathers, how long it rests, how fast it walks.</summary>
public sealed class WorkerData : TableDataBase<WorkerData>
{
    public WorkerData(int id, int gathering, int coolTime, int moveSpeed) => Init(id, gathering, coolTime, moveSpeed);

    public int ID { get; private set; }

    public float AmountOfGathering { get; private set; }

    public float CoolTime { get; private set; }

    public float MoveSpeed { get; private set; }

    public void Init(int id, int gathering, int coolTime, int moveSpeed)
    {
        ID = id;
        AmountOfGathering = gathering;
        CoolTime = coolTime;
        MoveSpeed = moveSpeed;
    }
}
#endif
