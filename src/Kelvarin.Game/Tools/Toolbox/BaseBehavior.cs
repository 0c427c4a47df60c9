namespace Kelvarin.Game.Tools;

/// <summary>A component that initialises in two steps, on waking and on starting, and is updated only after both.</summary>
public abstract class BaseBehavior : AbstractBehavior
{
    public InitState m_initState { get; private set; }

    protected virtual void OnInitFirst() { }

    protected virtual void OnInitSecond() { }

    protected abstract void OnUpdate();

    protected sealed override void Wake()
    {
        OnInitFirst();
        m_initState = InitState.FirstInited;
    }

    protected sealed override void Start()
    {
        OnInitSecond();
        m_initState = InitState.SecondInited;
    }

    protected sealed override void Update()
    {
        if (m_initState == InitState.SecondInited)
            OnUpdate();
    }
}
