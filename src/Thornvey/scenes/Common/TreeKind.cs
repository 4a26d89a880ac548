/*
 * Lists the tree kinds; a ScatterSpec holds one for its level.
 */
namespace Thornvey.Scenes.Common;

public enum TreeKind { Acacia, SwampTree, Pine, Palm }
