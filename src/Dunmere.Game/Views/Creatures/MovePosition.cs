namespace Dunmere.Views;

/// <summary>Carries its node along a path of cells at an even speed, whatever the frame rate.</summary>
public sealed class MovePosition : Component
{
    IReadOnlyList<PathNode> path = [];
    int pathIndex;
    float moveSpeed;
    Action<int, int>? onSetOff;
    Action? onArrive;

    public bool IsFollowing => pathIndex < path.Count;

    public void Follow(IReadOnlyList<PathNode> path, float speed, Action<int, int> onSetOff, Action onArrive)
    {
        (this.path, pathIndex, moveSpeed) = (path, 0, speed);
        (this.onSetOff, this.onArrive) = (onSetOff, onArrive);
        if (!IsFollowing) onArrive();
    }

    public void Stop() => path = [];

    protected override void Update()
    {
        // What is left of a long frame's stride after one cell is spent on the next.
        var stride = moveSpeed * Time.Delta;
        while (IsFollowing)
        {
            var target = MapSpace.Stand(path[pathIndex].x, path[pathIndex].y);
            var distance = Vector2.Distance(Node.Position, target);
            if (distance > stride)
            {
                Node.Position = Vector2.Lerp(Node.Position, target, stride / distance);
                return;
            }

            Node.Position = target;
            stride -= distance;
            if (++pathIndex < path.Count) onSetOff?.Invoke(path[pathIndex].x, path[pathIndex].y);
            else onArrive?.Invoke();
        }
    }
}
