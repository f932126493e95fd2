namespace Dunmere.Engine.Animation { static class Namespace; }
namespace Dunmere.Engine.Assets { static class Namespace; }
namespace Dunmere.Engine.Audio { static class Namespace; }
namespace Dunmere.Engine.Graphics { static class Namespace; }
namespace Dunmere.Engine.Input { static class Namespace; }
namespace Dunmere.Engine.Scenes { static class Namespace; }
namespace Dunmere.Engine.Timing { static class Namespace; }
namespace Dunmere.Engine.Widgets { static class Namespace; }
