# Choices: text options that join again, and a timed one.
bg cafe fade=1
chara_pos Tove center
Tove (smile): Tea or cocoa?
start_sel_text
  sel_text tea "Tea"
  sel_text cocoa "Cocoa"
sel_label tea
  Tove (calm): Tea it is.
sel_label cocoa
  Tove (laugh): Cocoa, with the skin on.
end_sel
start_sel_time
  sel_time stay "Stay a while"
  sel_time go "Go"
sel_label stay
  Tove (smile): Sit down, then.
sel_label go
  Tove (sad): Off you go.
end_sel
> Both choices made.
